/*
 * Builds a playable test scene for skills and then drives it from a single behaviour. Build lays
 * the field, the interface and the skill panel, then adds the driver and hands it that panel. The
 * driver's first Update with a live Match creates the characters in Make and stops there; later
 * frames step the match's timed invokers, refill rival slots, read keys and either cast or let
 * Demo cast. The yaw angle is shared state: it steers walking, the aim point and the camera, which
 * LateUpdate places once the player exists.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Skills and their effects: the player holds heal-self, assault, nothingness, the strike aura, the self-destruct
/// and the flash-bang on the skill buttons (keys 1 to 6, or click the buttons); rivals stand around to be blown
/// back and blinded, a mate shares the aura. Idle for 3 s and the player casts them in turn by itself.
/// </summary>
public static class SkillCheck
{
    public static void Build()
    {
        // The match scene is begun first; the driver later does nothing in Update until
        // Match.Instance exists.
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.42f, 0.5f, 0.34f));
        UiContent.AddSceneInterface();
        var panel = InGamePanelCheck.Build();
        LensContent.Add();
        // The panel is set straight after the component is added, so Make has it when it fills the
        // skill buttons.
        new GameObject("Skill check").AddComponent<SkillCheckDriver>().m_pPanel = panel;
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Skills: 1 heal-self, 2 assault, 3 nothingness, 4 strike aura (always on), 5 self-explosion, 6 flash-bang; WASD walk, Q/E turn";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

[ExecutionOrder(-1000)]
public sealed class SkillCheckDriver : Behaviour
{
    /// <summary>
    /// The position in this array is the skill's number throughout: s_keys uses the same order,
    /// Cast passes it to SkillButton, and Demo lists these indexes. Reordering one array alone
    /// would make a key cast a different skill from the one the title names.
    /// </summary>
    static readonly EMagicType[] s_skills =
    {
        EMagicType.HealSelf, EMagicType.AssaultBuff, EMagicType.Nothingness, EMagicType.StrikeAura, EMagicType.SelfExplosion, EMagicType.SkillFlashbang,
    };
    static readonly KeyCode[] s_keys = { KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6 };

    public InGamePanel? m_pPanel;
    Game.Role m_player = null!;
    readonly List<Game.Role> m_rivals = new();
    ScreenText m_status = null!;
    bool m_made;
    /// <summary>
    /// Starting m_lastKey at -100 makes the scene count as idle from the outset, so the first
    /// automatic cast waits only for m_nextDemo at 2 s and not for 3 s of silence.
    /// </summary>
    float m_yaw, m_lastKey = -100f, m_nextDemo = 2f;
    int m_demoStep;
    string m_lastCast = "";

    void Make()
    {
        // Set before the work begins, so Make runs once even if something below throws.
        m_made = true;
        // The field block already exists from Build, and no character has been created yet, when
        // the navigation mesh is baked.
        NavMesh.Bake();
        var match = Match.Instance!;
        m_player = Role(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0f, 0f, -3f));
        foreach (var skill in s_skills)
            if (StaticInfo.Instance.m_pMagicInitialData.TryGetValue(skill, out var definition)) Magic.Learn(m_player, definition);
        match.SetSelectedRole(m_player);
        // learned after the body was placed, so the buttons are shown here
        if (m_pPanel != null)
            foreach (var magic in m_player.m_pCurrentMagicDict.Values)
            {
                // Auras and passives get a picture in the next line but no show call here, since
                // they are not cast by pressing.
                if (!magic.m_bAuraOrPassive) m_pPanel.ShowSkillButton(magic.m_iIndex, true);
                m_pPanel.SetSkillButtonImage(magic.m_iIndex, magic.m_eMagic);
            }
        // The mate joins the player's team under id -1, while the player has id 0 and rivals count
        // up from 30001.
        Role(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(-3f, 0f, -4f));
        for (int i = 0; i < 5; i++)
            m_rivals.Add(Role(CharacterContent.HeroKind, 30001 + i, ETeam.TeamB, RivalPlace(i)));
        // the self-destruct hurts its owner tenfold; the check's player is sturdy enough to go on
        m_player.m_pCurrentData.Health = 5000f;
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    /// <summary>
    /// Creates a character through the current Match and returns it unchecked, so Match.Instance
    /// must exist and the creation must succeed. Health is lowered for TeamB only; Revive comes
    /// through here too, so replacements are as frail as the first five.
    /// </summary>
    static Game.Role Role(ECharacterType kind, int id, ETeam team, Vector3 at)
    {
        var role = (Game.Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;
        // rivals frail enough that one blast throws them down
        if (team == ETeam.TeamB) role.m_pCurrentData.Health = 15f;
        return role;
    }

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
        Revive();
        // A dead player ends the frame here: no input, demo or status refresh. Rivals have already
        // been handled above, and the camera still follows in LateUpdate.
        if (m_player.IsDie()) return;
        var axis = Vector2.Zero;
        if (Input.GetKey(KeyCode.W)) axis.Y += 1f;
        if (Input.GetKey(KeyCode.S)) axis.Y -= 1f;
        if (Input.GetKey(KeyCode.D)) axis.X += 1f;
        if (Input.GetKey(KeyCode.A)) axis.X -= 1f;
        if (Input.GetKey(KeyCode.Q)) m_yaw -= 90f * Time.deltaTime;
        if (Input.GetKey(KeyCode.E)) m_yaw += 90f * Time.deltaTime;
        // Turning counts as activity although it leaves axis at zero. W and S held together cancel
        // out, so on their own they count as idle.
        bool any = axis != Vector2.Zero || Input.GetKey(KeyCode.Q) || Input.GetKey(KeyCode.E);
        var dir = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), MathQ.Euler(0f, m_yaw, 0f));
        // The walk direction is built in world space from the yaw, then turned back by the body's
        // own rotation, because OnLocomotion is given a direction relative to the body. With yaw
        // 90 and the body also at 90, W gives a local direction of straight ahead.
        var local = Vector3.Transform(dir, Quaternion.Inverse(m_player.LocalQuaternionCache));
        m_player.OnLocomotion(new Vector2(local.X, local.Z));
        for (int i = 0; i < s_keys.Length; i++)
            if (Input.GetKeyDown(s_keys[i]))
            {
                Cast(i);
                any = true;
            }
        if (any) m_lastKey = Time.time;
        else if (Time.time - m_lastKey > 3f) Demo();
        ShowStatus();
    }

    /// <summary>Fallen rivals stand up again a few seconds later, so every blast has someone to throw.</summary>
    void Revive()
    {
        // A slot is refilled only when its rival is gone or its object is inactive; a fallen body
        // that is still active keeps the slot. The new id mixes in the demo step, so step 3 and
        // slot 2 give 30133, clear of the initial 30001 to 30005.
        for (int i = 0; i < m_rivals.Count; i++)
        {
            var rival = m_rivals[i];
            if (rival != null && rival.m_bActiveGo && !rival.IsDie()) continue;
            if (rival != null && rival.m_bActiveGo) continue;
            m_rivals[i] = Role(CharacterContent.HeroKind, 30101 + m_demoStep * 10 + i, ETeam.TeamB, RivalPlace(i));
        }
    }

    /// <summary>A half ring ahead of the player, within a blast's reach.</summary>
    static Vector3 RivalPlace(int i)
    {
        // Slots 0 to 4 map to -60, -30, 0, 30 and 60 degrees on a circle of radius 2.5 around the
        // player's starting point, not the current position. Slot 2 lands at (0, 0, -0.5).
        float a = (-60f + i * 30f) * Mathf.Deg2Rad;
        return new Vector3(0f, 0f, -3f) + 2.5f * new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>
    /// The aim point must be set before the button is pressed. With yaw 0 and the player at (0, 0,
    /// -3) it is (0, 1, 3): six units ahead and one up.
    /// </summary>
    void Cast(int index)
    {
        m_lastCast = s_skills[index].ToString();
        // the flash-bang flies where the player looks
        m_player.m_vLookAtPos = m_player.LocalPosCache + Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f)) * 6f + new Vector3(0f, 1f, 0f);
        m_player.SkillButton(index);
    }

    void Demo()
    {
        if (Time.time < m_nextDemo) return;
        m_nextDemo = Time.time + 2.5f;
        // Index 3, the aura, is left out because it is not cast by button. The step counter keeps
        // growing and wraps by remainder: step 7 gives position 2, which is skill index 4.
        int[] order = { 0, 1, 4, 2, 5 };
        Cast(order[m_demoStep++ % order.Length]);
    }

    void ShowStatus()
    {
        var buffs = string.Join(", ", m_player.m_pPlayingBuffHashSet);
        var cooldowns = new System.Text.StringBuilder();
        var definitions = StaticInfo.Instance.m_pMagicInitialData;
        // Auras, passives and skills without a definition are skipped. The index is shown plus one
        // to match the number key.
        foreach (var entry in m_player.m_pCurrentMagicDict)
            if (!entry.Value.m_bAuraOrPassive && definitions.TryGetValue(entry.Key, out var definition))
                cooldowns.Append(string.Create(CultureInfo.InvariantCulture, $" {entry.Value.m_iIndex + 1}:{entry.Value.CooldownShare(definition):P0}"));
        m_status.text = string.Create(CultureInfo.InvariantCulture,
            $"player hp {m_player.m_pCurrentData.m_fHealth:F0}, buffs [{buffs}], last cast {m_lastCast}, rivals standing {Standing()}; cooldowns{cooldowns}");
    }

    int Standing()
    {
        int n = 0;
        for (int i = 0; i < m_rivals.Count; i++)
            if (m_rivals[i] != null && !m_rivals[i].IsDie()) n++;
        return n;
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        var p = m_player.LocalPosCache;
        // Despite its name this is the forward direction, so subtracting it puts the camera
        // behind. From (0, 0, -3) at yaw 0 the camera sits at (0, 3, -8) and looks at (0, 0.5, 1).
        var back = Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, m_yaw, 0f));
        cam.position = p - back * 5f + new Vector3(0f, 3f, 0f);
        cam.LookAt(p + back * 4f + new Vector3(0f, 0.5f, 0f));
    }
}
