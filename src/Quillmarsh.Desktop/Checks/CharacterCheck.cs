using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// A match with a row of pooled characters of every built kind on flat and sloped ground. H hits the one
/// nearest the player (head, limb, body in turn), B blows it up, K kills it, L levels it up; without keys the
/// scene does the same by itself along the row. A dead body lies for its removal delay, goes back to its
/// pool and is taken from it again.
/// </summary>
public static class CharacterCheck
{
    public static void Build()
    {
        var camera = CheckMatchScene.Begin(150f);
        camera.transform.position = new Vector3(0, 3.4f, -8.5f);
        camera.transform.LookAt(new Vector3(0, 0.9f, 2.5f));

        int groundLayer = LayerMask.NameToLayer("Ground");
        var flat = GameObject.CreatePrimitive(PrimitiveType.Cube);
        flat.name = "Ground";
        flat.layer = groundLayer;
        flat.transform.position = new Vector3(0, -0.5f, 5f);
        flat.transform.localScale = new Vector3(40, 1, 30);
        flat.GetComponent<MeshRenderer>()!.material.color = new Color(0.36f, 0.5f, 0.3f);
        var slope = GameObject.CreatePrimitive(PrimitiveType.Cube);
        slope.name = "Slope";
        slope.layer = groundLayer;
        slope.transform.position = new Vector3(5f, 0.2f, 4f);
        slope.transform.rotation = MathQ.Euler(-14f, 0, 0);
        slope.transform.localScale = new Vector3(9, 1, 6);
        slope.GetComponent<MeshRenderer>()!.material.color = new Color(0.5f, 0.45f, 0.32f);

        UiContent.AddSceneInterface();
        new GameObject("Character check").AddComponent<CharacterCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Characters: H hit the nearest (head, limb, body), B blow up, K kill, L level up; idle for 6 s and the scene plays by itself";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>Steps the match, keeps the row filled from the pools, answers the keys and labels every character.</summary>
[ExecutionOrder(-1000)]
public sealed class CharacterCheckDriver : Behaviour
{
    static readonly ECharacterType[] s_row =
    {
        CharacterContent.HeroKind, CharacterContent.FighterKind, CharacterContent.RangeKind, CharacterContent.CreatureKind,
        CharacterContent.CreatureKind, CharacterContent.RangeKind, CharacterContent.FighterKind, CharacterContent.HeroKind,
    };

    readonly Dictionary<ECharacterType, UnitPool<Character>> m_pools = new();
    readonly Character?[] m_slots = new Character?[s_row.Length];
    readonly float[] m_refillAt = new float[s_row.Length];
    readonly ScreenText[] m_labels = new ScreenText[s_row.Length];
    Character m_player = null!;
    int m_hitPart;
    int m_nextId = 20001;
    float m_lastKey = -100f, m_nextAuto = 2f;
    int m_autoStep;
    float m_fps = 60f;

    public override void Start()
    {
        foreach (var kind in CharacterContent.BuiltKinds)
            m_pools[kind] = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(kind));
        m_player = Take(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, -2.5f), Quaternion.Identity);
        // the player's result record, so kills are counted and pop "Kill N"
        var manager = GameManager.Instance;
        if (manager != null) manager.m_pMatchSettleDataDict[0] = new MatchSettleData(0, ETeam.TeamA, "Hero");
        for (int i = 0; i < s_row.Length; i++)
        {
            m_labels[i] = new GameObject("Label " + i).AddComponent<ScreenText>();
            m_labels[i].size = 15;
            m_slots[i] = Take(s_row[i], m_nextId++, ETeam.TeamB, SlotPosition(i), MathQ.Euler(0, 180f, 0));
        }
    }

    /// <summary>Along the row, on whatever ground is there: the right half stands on the slope.</summary>
    static Vector3 SlotPosition(int i)
    {
        var p = new Vector3(-7f + i * 2f, 10f, 3.5f);
        p.Y = Physics.Raycast(p, -Vector3.UnitY, out var hit, 20f, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore) ? hit.point.Y : 0f;
        return p;
    }

    Character Take(ECharacterType kind, int id, ETeam team, Vector3 position, Quaternion rotation)
    {
        var c = m_pools[kind].TakeInactive(float.MaxValue)!;
        c.Init(id, kind, team, position, rotation, false, false, null, null, false, false, false);
        // a role's initialisation resets its current data itself; a second reset would count the definition twice
        if (c is not Role) c.ResetCurrentData(null, false);
        c.m_pCurrentData.Health = c.MaxHealth();
        c.m_pCharacterPersist = new CharacterPersist(id, kind, new List<StackItem>(), team, null, 1f, 0, false);
        if (c.m_pAcitveItem == null)
        {
            // A held gun lets hits play their reactions; the item work gives characters real ones.
            var item = new GameObject("Held item").AddComponent<Item>();
            item.m_iRootItemType = 1 << (int)ERootItemType.Primary;
            c.m_pAcitveItem = item;
        }
        return c;
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (Time.unscaledDeltaTime > 0f) m_fps += (1f / Time.unscaledDeltaTime - m_fps) * 0.1f;
        match.m_fFPS = m_fps;

        for (int i = 0; i < m_slots.Length; i++)
        {
            var c = m_slots[i];
            if (c != null && !c.m_bActiveGo)
            {
                m_slots[i] = null;
                m_refillAt[i] = GameManager.m_fTime + 1f;
            }
            else if (c == null && GameManager.m_fTime >= m_refillAt[i])
            {
                m_slots[i] = Take(s_row[i], m_nextId++, ETeam.TeamB, SlotPosition(i), MathQ.Euler(0, 180f, 0));
            }
            // What a role's step does when the ragdoll time is over.
            if (c != null && !c.IsDie() && c.m_pRagdollClock.CheckDue()) c.UseRagdoll(false);
        }

        if (Input.GetKeyDown(KeyCode.H)) { m_lastKey = Time.time; Hit(Nearest()); }
        if (Input.GetKeyDown(KeyCode.B)) { m_lastKey = Time.time; BlowUp(Nearest()); }
        if (Input.GetKeyDown(KeyCode.K)) { m_lastKey = Time.time; Kill(Nearest()); }
        if (Input.GetKeyDown(KeyCode.L)) { m_lastKey = Time.time; LevelUp(Nearest()); }
        if (Time.time - m_lastKey > 6f && Time.time >= m_nextAuto) Auto();
        Label();
    }

    /// <summary>The demonstration without keys: hits, a blast, a kill and a level-up along the row.</summary>
    void Auto()
    {
        m_nextAuto = Time.time + 0.9f;
        int slot = m_autoStep / 5 % m_slots.Length;
        var c = m_slots[slot];
        int step = m_autoStep % 5;
        m_autoStep++;
        if (c == null || c.IsDie()) return;
        switch (step)
        {
            case 0: case 1: Hit(c); break;
            case 2: LevelUp(c); break;
            case 3: if (slot % 2 == 0) BlowUp(c); else Hit(c); break;
            default: if (slot % 3 == 1) Kill(c); break;
        }
    }

    Character? Nearest()
    {
        Character? best = null;
        float bestSqr = float.MaxValue;
        var from = m_player.LocalPosCache;
        for (int i = 0; i < m_slots.Length; i++)
        {
            var c = m_slots[i];
            if (c == null || c.IsDie()) continue;
            float d = Vector3.DistanceSquared(from, c.LocalPosCache);
            if (d < bestSqr) { bestSqr = d; best = c; }
        }
        return best;
    }

    void Hit(Character? c)
    {
        if (c == null) return;
        int part = m_hitPart++ % 3;
        int layer = part == 0 ? StaticInfo.HeadTeamBLayer : part == 1 ? StaticInfo.LimbTeamBLayer : StaticInfo.SpineTeamBLayer;
        var point = part == 0 ? c.OffsetHeadPos() : c.OffsetHipPos();
        var direction = Vector3.Normalize(point - m_player.OffsetHeadPos());
        bool head = c.BeHit(m_player, 12f, layer);
        c.BeHitEffect(m_player.m_pAcitveItem, true, point, direction, head);
    }

    void BlowUp(Character? c)
    {
        if (c == null) return;
        var away = c.LocalPosCache - m_player.LocalPosCache;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        c.UseRagdoll(true);
        c.RagdollWholeBodyAddForce(away * 2600f + new Vector3(0, 1600f, 0), 0.04f, null);
        c.BeHit(m_player, 25f, StaticInfo.WholeBodyLayer);
    }

    void Kill(Character? c)
    {
        if (c != null) c.BeHit(m_player, 100000f, StaticInfo.SpineTeamBLayer);
    }

    void LevelUp(Character? c)
    {
        if (c == null || c.m_pCharacterPersist == null) return;
        int need = StaticInfo.Instance.m_pLevelUpExpDict.TryGetValue(c.m_pCharacterPersist.Lv, out int n) ? n : 5;
        c.LevelUp(need + 1);
    }

    void Label()
    {
        for (int i = 0; i < m_slots.Length; i++)
        {
            var label = m_labels[i];
            var c = m_slots[i];
            if (c == null || !c.gameObject.activeSelf)
            {
                label.text = "";
                continue;
            }
            var head = c.m_pHead != null ? c.m_pHead.position : c.OffsetHeadPos();
            if (AnimationCheck.ToScreen(head + new Vector3(0, 0.5f, 0), out float sx, out float sy))
            {
                label.x = sx - 70f + (i % 2) * 8f;
                // neighbours' labels alternate in height so they do not run into each other
                sy -= (i % 2) * 18f;
                label.y = sy;
            }
            var persist = c.m_pCharacterPersist;
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            if (c.IsDie())
            {
                float left = MathF.Max(0f, c.m_fDestoryTime - GameManager.m_fTime);
                label.text = string.Create(inv, $"dead, back to its pool in {left:F1} s");
                continue;
            }
            // the hit reaction plays on the upper layer over the idle of the base layer
            var upper = c.CurrentState(2);
            string state = upper == EActionState.Idle || upper == EActionState.None ? c.CurrentState(0).ToString() : c.CurrentState(0) + " + " + upper;
            label.text = string.Create(inv,
                $"HP {c.m_pCurrentData.m_fHealth:F0}/{c.MaxHealth():F0} ST {c.m_pCurrentData.m_fStamina:F0} {state} Lv{(persist != null ? persist.Lv : 0)}");
        }
    }
}
