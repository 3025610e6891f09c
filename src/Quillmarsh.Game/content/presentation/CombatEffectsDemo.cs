using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The level placeholder's player and its fight effects until the real controls and guns come: WASD walks,
/// a mouse drag on the screen turns the view, the right button aims, F fires (camera kick, a casing, an
/// impact where the view points) and G throws a flash grenade that whites out the screen when it bursts in view.
/// It can play by itself when left alone for three seconds (off in the game: an idle player does nothing).
/// </summary>
public sealed class CombatEffectsDemo : Behaviour
{
    public const float BlindRange = 30f, BlindSeconds = 3.5f;

    /// <summary>Whether an idle player fires and throws by itself; off, as the game's player acts only on input.</summary>
    public static bool m_bAutoPlay;

    Role? m_pPlayer;
    readonly Magic m_pMagic = new(EMagicType.None, 0);
    UnitPool<Casing>? m_pCasingPool;
    UnitPool<ImpactEffect>? m_pImpactPool;
    UnitPool<SkillFlashbang>? m_pGrenadePool;
    float m_fLastInput = -100f, m_fNextShot, m_fNextThrow;

    static CombatEffectsDemo() => EngineReset.Register(static () => m_bAutoPlay = false);

    public static void Add() => new GameObject("Combat effects demo").AddComponent<CombatEffectsDemo>();

    public override void Start()
    {
        // the view turns with drags anywhere behind the controls
        var canvas = UiBuild.Canvas("TouchPadRoot", -2);
        var pad = UiBuild.Stretched(canvas.transform, "TouchPad");
        pad.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        pad.gameObject.AddComponent<TouchPad>();
        m_pCasingPool = new UnitPool<Casing>(Casing.AssetPath);
        m_pImpactPool = new UnitPool<ImpactEffect>(ImpactEffect.ConcretePath);
        m_pGrenadePool = new UnitPool<SkillFlashbang>(CombatEffectContent.FlashbangPath);
        Warm(m_pCasingPool, 4);
        Warm(m_pImpactPool, 12);
        Warm(m_pGrenadePool, 2);
        Warm(SkillFlashbang.FlashExplosionPool, 3);
        m_fLastInput = GameManager.m_fTime;
        // shots first, the grenade a few seconds into the show
        m_fNextThrow = GameManager.m_fTime + 6f;
    }

    /// <summary>Makes the pooled objects a few seconds of play need, so none is made mid-fight.</summary>
    static void Warm<T>(UnitPool<T> pool, int count) where T : PoolUnitBase
    {
        var taken = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            var unit = pool.Take(0f);
            if (unit != null) taken.Add(unit);
        }
        for (int i = 0; i < taken.Count; i++) taken[i].Collect();
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        if (m_pPlayer == null)
        {
            // the match's own player when it placed one; a level without a stored hero gets one here
            if (match.m_pPlayer != null) { m_pPlayer = match.m_pPlayer; return; }
            if (match.m_eMatchState != EMatchState.Start) return;
            if (StaticInfo.Instance.m_pCharacterInitialData.Count == 0) return;
            if (StaticInfo.PlayerId == StaticInfo.UnsetPlayerId) StaticInfo.PlayerId = 0;
            // the view cone a character must be in to be drawn; the match sets it when it starts
            if (StaticInfo.FOV <= 0f) StaticInfo.FOV = 60f;
            m_pPlayer = match.CreateCharacter(StaticInfo.PlayerId, CharacterContent.HeroKind, ETeam.TeamA, new Vector3(0f, 0f, -4f), Quaternion.Identity,
                false, false, null, null, false, false, false) as Role;
            if (m_pPlayer != null && match.m_pPlayer != m_pPlayer) match.SetSelectedRole(m_pPlayer);
            return;
        }
        var player = m_pPlayer;
        var camera = CameraManager.Instance;
        if (player.IsDie() || camera == null) return;

        var axis = Vector2.Zero;
        if (Input.GetKey(KeyCode.W)) axis.Y += 1f;
        if (Input.GetKey(KeyCode.S)) axis.Y -= 1f;
        if (Input.GetKey(KeyCode.D)) axis.X += 1f;
        if (Input.GetKey(KeyCode.A)) axis.X -= 1f;
        bool aim = Input.GetMouseButton(1), shoot = Input.GetKeyDown(KeyCode.F), toss = Input.GetKeyDown(KeyCode.G);
        float now = GameManager.m_fTime;
        if (axis != Vector2.Zero || aim || shoot || toss || Input.GetMouseButton(0)) m_fLastInput = now;
        if (m_bAutoPlay && now - m_fLastInput > 3f)
        {
            camera.m_fX += 20f * GameManager.m_fDeltaTime;
            // looks a little down, so the shots land on the ground ahead
            camera.m_fY += (12f - camera.m_fY) * Math.Min(1f, 3f * GameManager.m_fDeltaTime);
            if (now >= m_fNextShot) { shoot = true; m_fNextShot = now + 0.35f; }
            if (now >= m_fNextThrow) { toss = true; m_fNextThrow = now + 5f; }
        }
        Aim(player, aim);
        var turn = MathQ.Euler(0f, camera.m_fX, 0f);
        var move = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), turn);
        var local = Vector3.Transform(move, Quaternion.Inverse(player.LocalQuaternionCache));
        // the in-game panel's stick walks the player when the scene has one
        if (!PanelWalks()) player.OnLocomotion(new Vector2(local.X, local.Z));
        if (shoot) Shoot(player, camera);
        if (toss) Throw(player);
    }

    static bool PanelWalks()
    {
        var panel = InGamePanel.Instance;
        return panel != null && panel.m_pFixedJoystick != null;
    }

    /// <summary>The player's own view switch: it toggles, so it is asked only when the wish changes.</summary>
    static void Aim(Role player, bool aim)
    {
        if (player.m_bAim != aim) player.SwitchCMV(false);
    }

    /// <summary>The local player's shot: the view kicks and rolls, a casing flies off the right, an impact puffs where the view points.</summary>
    void Shoot(Role player, CameraManager camera)
    {
        camera.m_pShakeClock.Begin(0.09f);
        camera.m_fShakeRotForce = 1.5f * (RandomSource.Range(0, 2) == 0 ? -1f : 1f);
        camera.m_fShakeZForce = -0.03f;
        camera.m_fY -= 0.6f + RandomSource.Range(-0.06f, 0.06f);

        var casing = m_pCasingPool!.Take(1f);
        if (casing != null)
        {
            var right = Vector3.Transform(Vector3.UnitX, player.LocalQuaternionCache);
            casing.transform.SetPositionAndRotation(player.OffsetHipPos() + right * 0.3f + new Vector3(0f, 0.35f, 0f) + player.ForwardCache * 0.2f,
                player.LocalQuaternionCache * MathQ.Euler(RandomSource.Range(0f, 360f), 0f, 90f));
            casing.Play();
        }

        var main = camera.m_pMainCamera;
        if (main == null) return;
        var ray = main.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        if (!Physics.Raycast(ray, out var hit, 80f, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore)) return;
        var impact = m_pImpactPool!.Take(3f);
        if (impact == null) return;
        impact.transform.SetPositionAndRotation(hit.point, MathQ.FromToRotation(Vector3.UnitZ, hit.normal));
        impact.Play(3);
    }

    void Throw(Role player)
    {
        var grenade = m_pGrenadePool!.Take(0f);
        if (grenade != null) grenade.CastDamage(player, m_pMagic);
    }
}
