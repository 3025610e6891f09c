using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// What AI roles sense: fighters close to their weapon's reach before they swing, a shooter holds fire while a
/// partner stands in its line, and a partner with empty hands walks to a rifle lying near and then to its
/// ammunition. The status line shows, per role, reach, sight and a blocked line as the conditions see them.
/// </summary>
public static class AIPerceptionCheck
{
    public static void Build()
    {
        var camera = CheckMatchScene.Begin(120f);
        camera.transform.position = new Vector3(0f, 18f, -14f);
        camera.transform.rotation = MathQ.LookRotation(new Vector3(0f, 0f, 6f) - camera.transform.position);
        var match = Match.Instance!;
        match.m_pBehaviorManager = match.gameObject.AddComponent<BehaviorManager>();
        RoleCheck.Block("Field", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 6f), new Vector3(50, 1, 50), Quaternion.Identity, new Color(0.42f, 0.5f, 0.36f));
        // a wall on the ground layer: those behind it are out of sight
        RoleCheck.Block("Wall", LayerMask.NameToLayer("Ground"), new Vector3(12f, 1f, 8f), new Vector3(6, 2, 0.4f), Quaternion.Identity, new Color(0.55f, 0.5f, 0.45f));
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("AI perception check").AddComponent<AIPerceptionCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "AI perception: fighters close to reach before swinging; a shooter holds fire while a partner is in its line; an unarmed partner fetches a rifle, then ammunition";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>Places the sides and the lying rifle and ammunition, and shows what each role's senses say.</summary>
public sealed class AIPerceptionCheckDriver : Behaviour
{
    readonly List<Role> m_watched = new();
    readonly StringBuilder m_text = new();
    ScreenText? m_status;

    public override void Start()
    {
        var match = Match.Instance!;
        Make(match, 0, CharacterContent.HeroKind, ETeam.TeamA, new Vector3(0, 0, -6), null);
        // a fighter pair on each side
        m_watched.Add(Make(match, 33001, CharacterContent.FighterKind, ETeam.TeamA, new Vector3(-6, 0, 0), null));
        m_watched.Add(Make(match, 33101, CharacterContent.FighterKind, ETeam.TeamB, new Vector3(-6, 0, 14), null));
        // a shooter with a partner standing in its line
        m_watched.Add(Make(match, 33002, CharacterContent.FighterKind, ETeam.TeamA, new Vector3(4, 0, -2), null));
        m_watched.Add(Make(match, 33003, CharacterContent.FighterKind, ETeam.TeamA, new Vector3(4, 0, 2), null));
        m_watched.Add(Make(match, 33102, CharacterContent.FighterKind, ETeam.TeamB, new Vector3(4, 0, 18), null));
        // a partner with an empty backpack, a rifle and its ammunition lying near
        var empty = new List<StackItem>();
        for (int i = 0; i < 8; i++) empty.Add(new StackItem(i));
        m_watched.Add(Make(match, 33004, CharacterContent.FighterKind, ETeam.TeamA, new Vector3(-14, 0, -4), empty));
        Drop(match, EItemType.AK47, new Vector3(-16, 0.15f, 2));
        Drop(match, EItemType.Ammo762, new Vector3(-12, 0.15f, 6));
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 16;
        m_status.y = 40f;
    }

    static Role Make(Match match, int id, ECharacterType kind, ETeam team, Vector3 at, List<StackItem>? backPack) =>
        (Role)match.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, backPack, null, false, false, false)!;

    static void Drop(Match match, EItemType kind, Vector3 at)
    {
        var item = match.ItemPool(kind).Take(0f);
        if (item == null) return;
        item.transform.position = at;
        item.Init(CommonTool.NewUnitId(), kind, null, null);
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || m_status == null) return;
        m_text.Clear();
        for (int i = 0; i < m_watched.Count; i++)
        {
            var role = m_watched[i];
            if (role == null || role.IsDie()) continue;
            var rival = match.GetNearestCharacter(role, false);
            bool reach = rival != null && Sense.TryReach(role, out float sqr) && Sense.Plain(role, rival) < sqr;
            bool sight = rival != null && !Sense.GroundBetween(Sense.Eye(role), Sense.Eye(rival));
            bool blocked = Physics.Linecast(role.OffsetHipPos() + role.ForwardCache, role.m_vLookAtPos, out var hit, StaticInfo.WholeBodyLayerMask)
                && hit.collider.transform.root.GetComponent<Role>() is { } other && other.m_eTeam == role.m_eTeam;
            var held = role.m_pAcitveItem;
            m_text.Append(role.m_iId).Append(' ').Append(held != null ? EnumInfo<EItemType>.NameOf(held.m_eItemType) : "unarmed")
                .Append(reach ? " reach" : "").Append(sight ? " sight" : " hidden").Append(blocked ? " BLOCKED" : "").Append("   ");
        }
        m_status.text = m_text.ToString();
    }
}
