using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The thrust of the propulsion skill: for its life it pushes its caster forward, or the animal the caster
/// rides. A caster inside a vehicle or on a seat has no body of its own to push, so nothing moves.
/// </summary>
public partial class Propulsion : PoolUnitBase
{
    public const float ControllerSeconds = 5f, PushPerKilogram = 8000f / 13f, MasslessPush = 40000f;

    public Character? m_pCaster;
    bool m_bFacedDown;

    public void CastDamage(Character caster)
    {
        m_pCaster = caster;
        if (!m_bFacedDown)
        {
            m_bFacedDown = true;
            transform.rotation = MathQ.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        }
        SkillUnitFrame.Place(this, Nozzle(caster));
        var body = caster.GetDrivableOrSelf();
        if (body == null) return;
        body.m_pActiveCharacterControllerClock.Begin(ControllerSeconds);
        body.CharacterControllerEnable(true);
    }

    public override void Update()
    {
        base.Update();
        var caster = m_pCaster;
        if (!m_bActiveGo || caster == null) return;
        if (caster.IsDie())
        {
            Collect();
            return;
        }
        SkillUnitFrame.Place(this, Nozzle(caster));
        var body = caster.GetDrivableOrSelf();
        if (body == null || body.m_pCharacterController == null) return;
        body.m_pCharacterController.AddForce(caster.ForwardCache * Push(body));
    }

    /// <summary>A metre behind the caster's hip.</summary>
    static Vector3 Nozzle(Character caster) => caster.OffsetHipPos() - caster.ForwardCache;

    public static float Push(Character body)
    {
        float mass = body.m_pInitialData != null ? body.m_pInitialData.m_fMass : 0f;
        return mass != 0f ? mass * PushPerKilogram : MasslessPush;
    }

    public override void OnPush() => m_pCaster = null;
}
