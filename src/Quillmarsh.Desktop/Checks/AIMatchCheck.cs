using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// A match in the tower level playing on its own: the player's squad (a fighter, an archer and a hero)
/// takes its orders from a timetable (square, stand, assault, follow), creatures come at it, the level's
/// rivals fight by their trees, a clone of the fighter mirrors it, and the hero is dismissed, walks off and
/// is gone. The rows show each one's order, what it holds and what it does.
/// </summary>
public static class AIMatchCheck
{
    public const int FighterId = -1, ArcherId = -2, HeroId = -3;

    public static void Build()
    {
        DefinitionTables.Build();
        // the dismissal goes through the dialogue command, as a talk would give it
        DialogueManager.Init();
        var persist = PersistManager.Instance;
        if (persist == null)
        {
            persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.Init();
        }
        var records = persist.m_pCharacterPersistList;
        records.RemoveAll(static r => r.m_iId != 0);
        // armed as a player would send them: the fighter with a blade and a rifle, the archer (a hero kind, which runs
        // the shooter's tree) with a bow
        records.Add(new CharacterPersist { m_iId = FighterId, m_eCharacterType = CharacterContent.FighterKind, Tm = ETeam.TeamA,
            m_pBackPackDataList = [new StackItem(0, EItemType.Knife, 1, 0), new StackItem(1, EItemType.AK47, 1, 0), new StackItem(2), new StackItem(3, EItemType.Ammo762, 120, 0)] });
        records.Add(new CharacterPersist { m_iId = ArcherId, m_eCharacterType = CharacterContent.HeroKind, Tm = ETeam.TeamA,
            m_pBackPackDataList = [new StackItem(0, EItemType.Bow_Green, 1, 0), new StackItem(1), new StackItem(2, EItemType.AmmoArrow, 60, 0)] });
        records.Add(new CharacterPersist { m_iId = HeroId, m_eCharacterType = CharacterContent.HeroKind, Tm = ETeam.TeamA });
        LevelScenes.BuildSkyscraper();
        var camera = Camera.main;
        if (camera != null)
        {
            camera.transform.position = new Vector3(0, 15, -19);
            camera.transform.LookAt(new Vector3(0, 0, 3));
        }
        new GameObject("AI match check").AddComponent<AIMatchCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "AI match: the squad obeys square, stand, assault and follow; creatures hunt it; a clone mirrors the fighter; the dismissed hero walks off";
        title.size = 18;
    }
}

/// <summary>Gives the squad its orders on a timetable, brings the creatures and the clone, dismisses the hero, and lists them all.</summary>
public sealed class AIMatchCheckDriver : Behaviour
{
    static readonly (float at, ECommandType order)[] s_orders =
    [
        (1f, ECommandType.Square), (7f, ECommandType.Stand), (11f, ECommandType.Assault), (16f, ECommandType.FollowMe),
    ];

    readonly List<Role> m_listed = new();
    readonly List<string> m_names = new();
    readonly ScreenText[] m_rows = new ScreenText[10];
    readonly StringBuilder m_text = new();
    int m_iNextOrder;
    bool m_bMade, m_bFired;
    Role? m_pClone, m_pHero;

    public override void Start()
    {
        for (int i = 0; i < m_rows.Length; i++)
        {
            m_rows[i] = new GameObject("Row " + i).AddComponent<ScreenText>();
            m_rows[i].size = 16;
            m_rows[i].y = 230f + i * 20f;
        }
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || match.m_eMatchState != EMatchState.Start || match.m_pPlayer == null) return;
        float t = GameManager.m_fTime - match.m_fRoundStartTime;
        if (!m_bMade && t > 0.5f) Make(match);
        while (m_iNextOrder < s_orders.Length && t >= s_orders[m_iNextOrder].at)
            InGamePanel.GiveCommand(ESpecialCharacter.None, s_orders[m_iNextOrder++].order, match.m_ePlayerTeam);
        if (!m_bFired && t > 2f && m_pHero != null)
        {
            m_bFired = true;
            var talk = DialogueManager.Instance;
            if (talk != null)
            {
                talk.m_pTalkRole = m_pHero;
                talk.CallBackAction("FireHero");
            }
        }
        Show(t);
    }

    void Make(Match match)
    {
        m_bMade = true;
        var player = match.m_pPlayer!;
        bool archer = false;
        foreach (var c in match.TeamCharacters(match.m_ePlayerTeam)) archer |= c.m_iId == AIMatchCheck.ArcherId;
        // a saved archer the level did not place joins here, with its bow
        if (!archer && match.CreateCharacter(AIMatchCheck.ArcherId, CharacterContent.HeroKind, match.m_ePlayerTeam, player.LocalPosCache + new Vector3(-1.5f, 0f, -1f), Quaternion.Identity,
                false, true, [new StackItem(0, EItemType.Bow_Green, 1, 0), new StackItem(1), new StackItem(2, EItemType.AmmoArrow, 60, 0)], null, false, false, false) is Role joined)
        {
            joined.m_pLeaderCharacter = player;
            List(joined, "partner archer");
        }
        foreach (var c in match.TeamCharacters(match.m_ePlayerTeam))
        {
            if (c is not Role role || role == player) continue;
            if (role.m_pLeaderCharacter == null) role.m_pLeaderCharacter = player;
            if (role.m_iId == AIMatchCheck.HeroId) m_pHero = role;
            List(role, role.m_iId == AIMatchCheck.FighterId ? "partner fighter" : role.m_iId == AIMatchCheck.ArcherId ? "partner archer" : "partner hero");
        }
        // three creatures come from the far side
        var facing = MathQ.Euler(0f, 180f, 0f);
        for (int i = 0; i < 3; i++)
        {
            var made = match.CreateCharacter(32001 + i, CharacterContent.CreatureKind, ETeam.TeamB, new Vector3(-8f + 8f * i, 0f, 22f), facing,
                false, false, null, null, false, false, false);
            if (made is Role creature) List(creature, "creature " + (i + 1));
        }
        Role? mother = null;
        foreach (var r in m_listed) if (r.m_iId == AIMatchCheck.FighterId) mother = r;
        if (mother != null)
        {
            var clone = match.CreateCharacter(33001, mother.m_eCharacterType, mother.m_eTeam, mother.LocalPosCache + new Vector3(1f, 0f, 0f), Quaternion.Identity,
                false, false, null, null, true, false, false);
            if (clone is Role c)
            {
                c.m_pCloneMother = mother;
                m_pClone = c;
                List(c, "clone of the fighter");
            }
        }
        var rivals = FindObjectOfType<LevelRivals>();
        if (rivals != null)
            for (int i = 0; i < rivals.m_pRoles.Count && i < 2; i++) List(rivals.m_pRoles[i], "rival " + (i + 1));
    }

    void List(Role role, string name)
    {
        m_listed.Add(role);
        m_names.Add(name);
    }

    void Show(float t)
    {
        for (int i = 0; i < m_rows.Length; i++)
        {
            if (i >= m_listed.Count) { m_rows[i].text = ""; continue; }
            var r = m_listed[i];
            m_text.Clear();
            m_text.Append(m_names[i]).Append(": ");
            if (!r.gameObject.activeSelf) m_text.Append("gone");
            else if (r.IsDie()) m_text.Append("down");
            else
            {
                m_text.Append(Order(r)).Append(", ").Append(r.m_pAcitveItem != null ? r.m_pAcitveItem.m_eItemType.ToString() : "bare hands");
                if (r.m_bPressA) m_text.Append(", attacking");
                if (r.m_bPressB) m_text.Append(", blocking");
                m_text.Append(", health ").Append((int)r.m_pCurrentData.m_fHealth);
            }
            m_rows[i].text = m_text.ToString();
        }
    }

    static string Order(Role r)
    {
        if (r.m_pLeaderCharacter == null && r.m_eTeam == ETeam.TeamA && r.m_pBehaviourTree != null && r.m_pBehaviourTree.externalBehavior != null
            && r.m_pBehaviourTree.externalBehavior.name == AITreeContent.SuicideTreePath) return "dismissed, walking off";
        if (r.m_bIsClone) return "mirroring";
        if (r.m_eTeam != ETeam.TeamA) return "fighting";
        // the latest order given that the role holds
        for (int i = s_orders.Length - 1; i >= 0; i--)
            if (r.IsCommand(s_orders[i].order)) return s_orders[i].order.ToString();
        return "free";
    }
}
