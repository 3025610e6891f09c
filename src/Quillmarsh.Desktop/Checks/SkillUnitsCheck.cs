/*
 * Builds a scene in which pooled skill units are cast by key or by a timed sequence. Build lays
 * the ground, a shelf and the interface, then adds the driver, whose first Update with a live
 * Match creates characters and props in Make. Keys and the automatic sequence both end in Cast,
 * where a case number selects a pool, takes a unit and starts it with the player as caster. Magic
 * records are made on first use and shared by later casts. LateUpdate then moves the camera and
 * writes the status line.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The skill units on keys: 1 heal circle, 2 slowing field, 3 shock turret, 4 jet, 5 flight, 6 stealth, 7 meditation,
/// 8 clones, 9 stomp, 0 thrown stone, T travelling heal, Y coin theft, U poison cloud, G gold from a fallen rival.
/// Drop things wait on a shelf, a swarm centre turns, a warning wall and an electric wall watch the player. Idle
/// for 3 s and the scene casts them by itself.
/// </summary>
public static class SkillUnitsCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.4f, 0.52f, 0.32f));
        // The shelf top lies at height 0.8, being centred at 0.4 and 0.8 high; the drop things
        // made by the driver are positioned to match it.
        RoleCheck.Block("Shelf", ground, new Vector3(6f, 0.4f, 8f), new Vector3(4f, 0.8f, 1.2f), Quaternion.Identity, new Color(0.5f, 0.38f, 0.25f));
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("Skill units check").AddComponent<SkillUnitsCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Skill units: 1 heal 2 slow 3 turret 4 jet 5 flight 6 stealth 7 meditate 8 clones 9 stomp 0 stone T track heal Y steal U poison G gold";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

[ExecutionOrder(-1000)]
public sealed class SkillUnitsCheckDriver : Behaviour
{
    Game.Role m_player = null!, m_mate = null!;
    readonly List<Game.Role> m_rivals = new();
    ScreenText m_status = null!;
    bool m_made;
    /// <summary>
    /// With m_lastKey at -100 the idle test passes from the start, so the first automatic cast
    /// comes at 1.5 s.
    /// </summary>
    float m_lastKey = -100f, m_nextDemo = 1.5f;
    int m_demoStep;
    string m_last = "";

    void Make()
    {
        m_made = true;
        // The bake runs before the drop things, swarm and walls below are created, so it covers
        // the ground and shelf from Build but none of those.
        NavMesh.Bake();
        var match = Match.Instance!;
        m_player = Role(0, ETeam.TeamA, new Vector3(0, 0, 0));
        match.SetSelectedRole(m_player);
        m_mate = Role(-1, ETeam.TeamA, new Vector3(-3f, 0, 1f));
        // Order matters: LivingRival returns the first entry still alive, so this nearest rival is
        // the target until it falls.
        m_rivals.Add(Role(30001, ETeam.TeamB, new Vector3(1.5f, 0, 3.5f)));
        m_rivals.Add(Role(30002, ETeam.TeamB, new Vector3(5.5f, 0, 6.8f)));
        m_rivals.Add(Role(30003, ETeam.TeamB, new Vector3(-2f, 0, 8f)));

        for (int i = 0; i < 3; i++)
        {
            // The three cubes stand at x 4.8, 6.0 and 7.2. Their undersides are at 1.1 - 0.25 =
            // 0.85, slightly above the shelf top, so they start clear of it and the Rigidbody can
            // settle them.
            var thing = RoleCheck.Block("Drop thing " + i, LayerMask.NameToLayer("Prop"), new Vector3(4.8f + i * 1.2f, 1.1f, 8f), new Vector3(0.5f, 0.5f, 0.5f),
                Quaternion.Identity, new Color(0.85f, 0.75f, 0.4f));
            thing.AddComponent<Rigidbody>();
            thing.AddComponent<DropThing>();
        }
        var swarm = RoleCheck.Block("Swarm centre", 0, new Vector3(-8f, 2f, 10f), new Vector3(0.6f, 0.6f, 0.6f), Quaternion.Identity, new Color(0.8f, 0.3f, 0.8f));
        // The collider goes so that the turning block cannot bump into characters; the wing and
        // both walls get the same treatment.
        EngineObject.Destroy(swarm.GetComponent<Collider>()!);
        swarm.AddComponent<SwarmCenter>().speed = 45f;
        var wing = RoleCheck.Block("Wing", 0, Vector3.Zero, new Vector3(3f, 0.1f, 0.3f), Quaternion.Identity, new Color(0.9f, 0.5f, 0.9f));
        EngineObject.Destroy(wing.GetComponent<Collider>()!);
        // Passing false keeps the wing's local values instead of its world placement, so it sits
        // at the swarm centre and turns with it. The scale is set afterwards because it is now
        // relative to the parent.
        wing.transform.SetParent(swarm.transform, false);
        wing.transform.localScale = new Vector3(5f, 0.2f, 0.5f);

        var warning = RoleCheck.Block("Warning wall", 0, new Vector3(0f, 1.5f, 14f), new Vector3(20f, 3f, 0.2f), Quaternion.Identity, new Color(1f, 0.25f, 0.2f, 0.6f));
        EngineObject.Destroy(warning.GetComponent<Collider>()!);
        // The wall component gets its reference point and renderer by hand. The point shares the
        // wall's x and z but lies at ground height.
        var forbidden = warning.AddComponent<ForbiddenWall>();
        forbidden.m_vForbidden = new Vector3(0f, 0f, 14f);
        forbidden.m_pMeshRenderer = warning.GetComponent<MeshRenderer>();
        var electric = RoleCheck.Block("Electric wall", 0, new Vector3(0f, 1f, -25f), new Vector3(20f, 2f, 0.2f), Quaternion.Identity, new Color(0.4f, 0.8f, 1f));
        EngineObject.Destroy(electric.GetComponent<Collider>()!);
        electric.AddComponent<ElectricWall>();

        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    static Game.Role Role(int id, ETeam team, Vector3 at) =>
        (Game.Role)Match.Instance!.CreateCharacter(id, CharacterContent.HeroKind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    /// <summary>
    /// Builds a bare magic record with only the kind, attack, heal and unit limit filled in,
    /// without looking anything up in the game's skill table.
    /// </summary>
    static Magic Record(EMagicType kind, float attack, float heal, int max = 3) =>
        new(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind, m_fAttack = attack, m_fHeal = heal, m_iMaxUnitCount = max };

    readonly Dictionary<EMagicType, Magic> m_records = new();

    /// <summary>
    /// Returns the cached record for the kind or creates one with attack 12, heal 4 and the default
    /// limit of 3. Repeated casts therefore pass the same object, and a change made to it carries
    /// over to the next cast.
    /// </summary>
    Magic Of(EMagicType kind)
    {
        if (!m_records.TryGetValue(kind, out var magic)) m_records[kind] = magic = Record(kind, 12f, 4f);
        return magic;
    }

    /// <summary>
    /// Returns null once every rival is down. Rivals are not replaced in this scene, so callers
    /// must handle that.
    /// </summary>
    Game.Role? LivingRival()
    {
        foreach (var r in m_rivals) if (!r.IsDie()) return r;
        return null;
    }

    /// <summary>
    /// The number is a position in s_keys, so key 0 is case 9 and G is case 13. Each pool result is
    /// tested for null, and then the cast is dropped while the status still names it.
    /// </summary>
    void Cast(int which)
    {
        var match = Match.Instance!;
        var p = m_player;
        var rival = LivingRival();
        switch (which)
        {
            case 0: { var u = match.m_pHealCirclePool.Take(10f); if (u != null) u.CastDamage(p, Of(EMagicType.HealCircle)); } m_last = "heal circle"; break;
            case 1:
                { var u = match.m_pDecelerationAreaPool.Take(16f); if (u != null) u.CastDamage(p, Of(EMagicType.DecelerationArea), p.LocalPosCache + 5f * p.ForwardCache, p.LocalQuaternionCache); }
                m_last = "slowing field";
                break;
            // This offset is in world axes, so the turret appears on the same side whichever way
            // the player faces.
            case 2: { var u = match.m_pElectronicGuardPool.Take(60f); if (u != null) u.CastDamage(p, Of(EMagicType.ElectronicGuard), p.LocalPosCache + new Vector3(1.5f, 0.2f, 1.5f)); } m_last = "shock turret"; break;
            case 3: { var u = match.m_pJetPool.Take(6f); if (u != null) u.CastDamage(p); } m_last = "jet"; break;
            case 4: { var u = match.m_pFlightPool.Take(20f); if (u != null) u.CastDamage(p); } m_last = "flight"; break;
            case 5: { var u = match.m_pStealthPool.Take(0f); if (u != null) u.CastDamage(p); } m_last = "stealth"; break;
            case 6: { var u = match.m_pMeditatePool.Take(5f); if (u != null) u.CastDamage(p); } m_last = "meditation"; break;
            case 7:
                // The record is fetched first because its unit limit is also passed as a separate
                // argument, which makes three clones the limit here.
                var clones = Of(EMagicType.Clone);
                { var u = match.m_pClonePool.Take(0f); if (u != null) u.CastDamage(p, clones, clones.m_iMaxUnitCount); }
                m_last = "clones";
                break;
            case 8: { var u = match.m_pEchoStompPool.Take(10f); if (u != null) u.CastDamage(p, Of(EMagicType.EchoStomp)); } m_last = "stomp"; break;
            case 9:
                // With no living rival there is no direction to throw in, so the case ends early
                // and the status keeps the previous name.
                if (rival == null) break;
                var from = p.OffsetHeadPos() + 2f * Vector3.UnitY;
                // This is an offset, not a point: from two units above the player's head to the
                // rival's hip. Only its normalized direction is passed on.
                var to = rival.OffsetHipPos() - from;
                { var u = match.m_pKnockDownStonePool.Take(3.5f); if (u != null) u.CastDamage(p, from, Vector3.Normalize(to), Of(EMagicType.KnockDownStone)); }
                m_last = "thrown stone";
                break;
            case 10: { var u = match.m_pTrackHealPool.Take(0f); if (u != null) u.CastDamage(p, m_mate, Of(EMagicType.TrackHeal)); } m_last = "travelling heal"; break;
            case 11: { var u = match.m_pStealCoinPool.Take(2f); if (u != null) u.CastDamage(p); } m_last = "coin theft"; break;
            case 12:
                var gas = match.m_pPoisonGasPool.Take(4f);
                if (gas != null && rival != null)
                {
                    // The cloud is put at the rival's position before the cast, because this
                    // CastDamage call receives no position.
                    SkillUnitFrame.Place(gas, rival.LocalPosCache);
                    gas.CastDamage(p);
                }
                m_last = "poison cloud";
                break;
            case 13:
                // Coins start at the first living rival, or four units ahead of the player when
                // none is left.
                var at = rival != null ? rival.LocalPosCache : p.LocalPosCache + 4f * p.ForwardCache;
                float x = 0f, z = 0f;
                for (int i = 0; i < 3; i++)
                {
                    // The offsets add up over the loop instead of starting afresh. Draws of 1,
                    // -0.5 and 1.2 give x values of 1, 0.5 and 1.7, and the third coin can be up
                    // to 4.5 away on an axis.
                    x += RandomSource.Range(-1.5f, 1.5f);
                    z += RandomSource.Range(-1.5f, 1.5f);
                    var coin = match.m_pDropGoldPool.Take(30f);
                    if (coin != null) coin.Init(CommonTool.NewUnitId(), at, new Vector3(x, 0f, z));
                }
                m_last = "gold";
                break;
        }
    }

    /// <summary>
    /// The order is tied to the case numbers in Cast and to the entries of s_demo; a new key needs
    /// a matching case.
    /// </summary>
    static readonly KeyCode[] s_keys =
    {
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
        KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0, KeyCode.T, KeyCode.Y, KeyCode.U, KeyCode.G,
    };

    // a sequence that shows each unit where it reads best
    static readonly int[] s_demo = { 0, 2, 1, 13, 9, 8, 7, 10, 6, 12, 11, 5, 3, 4 };

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (!m_made)
        {
            Make();
            return;
        }
        // There is no early exit, so several keys pressed in one frame are all cast, in array
        // order.
        for (int i = 0; i < s_keys.Length; i++)
        {
            if (!Input.GetKeyDown(s_keys[i])) continue;
            Cast(i);
            m_lastKey = Time.time;
        }
        if (Time.time - m_lastKey > 3f && Time.time >= m_nextDemo)
        {
            m_nextDemo = Time.time + 2.2f;
            // The sequence names each of the 14 cases once and wraps by remainder: step 3 casts
            // case 13, and step 14 starts again with case 0.
            Cast(s_demo[m_demoStep++ % s_demo.Length]);
        }
        // Health is written straight to the field once it drops below 50; exactly 50 is left
        // alone.
        if (m_player.m_pCurrentData.m_fHealth < 50f) m_player.m_pCurrentData.m_fHealth = m_player.MaxHealth();
    }

    public override void LateUpdate()
    {
        // The player and the status text are null until Make has run, so nothing below may execute
        // earlier.
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.LocalPosCache;
        // The offset is fixed in world axes, so the camera follows the player's position but does
        // not turn with the player.
        cam.position = p + new Vector3(1.5f, 4.5f, -8f);
        cam.LookAt(p + new Vector3(0f, 0.5f, 4f));
        var match = Match.Instance!;
        m_status.text = string.Create(CultureInfo.InvariantCulture,
            $"last: {m_last}; player hp {m_player.m_pCurrentData.m_fHealth:F0} height {p.Y:F1} stealth {m_player.StealthState}; run level {match.m_iLevel} exp {match.m_iExp}; coins {AdUnlockData.Instance.m_iCoin}; drops left {(Match.m_pAllDropThingList != null ? Match.m_pAllDropThingList.Count : 0)}");
    }
}
