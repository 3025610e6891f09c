/*
 * Hides a caster by setting its StealthState and checks each frame whether that still holds.
 * CastDamage stores the caster and sets the state. Update puts it back to None on death, a fresh
 * hit or a near rival, then plays the reveal once and collects the unit when the reveal clock runs
 * out. The state lives on the caster, so a None written elsewhere starts the reveal as well. The
 * shader fields are static and shared by all units; Awake loads them unless an earlier LoadShaders
 * call already has.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The stealth shroud on its caster: see-through on the player's side, gone for the others, until it is hit,
/// a rival comes within 2 or it dies; then the reveal shows and the shroud lingers 2 s. The shaders every body
/// swaps to live here.
/// </summary>
public partial class Stealth : PoolUnitBase
{
    /// <summary>
    /// BreakSqrDistance is the square of 2, because Update compares squared distances.
    /// </summary>
    public const float BreakSqrDistance = 4f, HitBreakSeconds = 0.2f, RevealSeconds = 2f;
    public static Shader? m_pTranslucentShader;
    public static Shader? m_pItemShader;
    public static Shader? m_pCharacterShader;
    public static bool m_bShadersLoaded;

    public OptimizeGroup m_pOptimizeGroup;
    public Role? m_pCaster;
    public readonly Clock m_pRevealClock = new(RevealSeconds);
    public bool m_bRevealed;

    static Stealth() => EngineReset.Register(static () =>
    {
        m_pTranslucentShader = m_pItemShader = m_pCharacterShader = null;
        m_bShadersLoaded = false;
    });

    /// <summary>Loads the see-through, the item and the normal character shader once per run.</summary>
    public static void LoadShaders()
    {
        if (m_bShadersLoaded) return;
        // Set before the loads, so a missing shader is logged once and not looked up again until
        // the engine reset clears the flag.
        m_bShadersLoaded = true;
        m_pTranslucentShader = AssetCache.Load<Shader>(AssetContent.TranslucentShaderPath);
        if (m_pTranslucentShader == null) Log.Error($"The shader '{AssetContent.TranslucentShaderPath}' is missing; stealth leaves bodies opaque");
        m_pCharacterShader = Shader.Find(GameSettings.LitShaderName);
        m_pItemShader = Shader.Find(GameSettings.SimpleShaderName);
    }

    public override void Awake()
    {
        base.Awake();
        LoadShaders();
    }

    public void CastDamage(Role caster)
    {
        m_pCaster = caster;
        m_bRevealed = false;
        var match = Match.Instance;
        // With no match the caster does not count as the player's side and gets Disappear.
        bool playerSide = match != null && caster.m_eTeam == match.m_ePlayerTeam;
        caster.StealthState = playerSide ? EStealthState.Translucent : EStealthState.Disappear;
        if (caster.m_bIsVisable) PlayEffect();
    }

    public void PlayEffect()
    {
        var caster = m_pCaster;
        if (caster == null) return;
        SkillUnitFrame.Place(this, caster.OffsetHipPos());
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        var caster = m_pCaster;
        if (caster == null || !m_bActiveGo) return;
        if (caster.IsDie())
        {
            caster.StealthState = EStealthState.None;
            Collect();
        }
        // A hit at time 10 breaks the stealth in frames before 10.2, even if it landed just before
        // the cast.
        if (GameManager.m_fTime - caster.m_fBeAttackedTime < HitBreakSeconds) caster.StealthState = EStealthState.None;
        var match = Match.Instance;
        if (match != null)
        {
            var rival = match.GetNearestCharacter(caster, false);
            if (rival != null && Vector3.DistanceSquared(rival.LocalPosCache, caster.LocalPosCache) < BreakSqrDistance)
                caster.StealthState = EStealthState.None;
        }
        if (caster.StealthState != EStealthState.None) return;
        // Without this flag Begin would restart the clock every frame and the 2 s would not run
        // out.
        if (!m_bRevealed)
        {
            m_bRevealed = true;
            PlayEffect();
            m_pRevealClock.Begin();
        }
        if (m_pRevealClock.CheckDue()) Collect();
    }

    public override void OnPush() => m_pCaster = null;
}
