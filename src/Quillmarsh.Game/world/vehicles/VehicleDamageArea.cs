using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A ram area at a vehicle's front or back: a character it runs into takes a heavy blow from the driver, at most
/// one for the whole area each second. Teammates are not spared. Anything that is not a living character that can
/// be hurt now (the ground, a prop, an item, the invincible) neither takes a blow nor uses up the second.
/// </summary>
public class VehicleDamageArea : Behaviour
{
    public const float RagdollParameter = 0.04f;

    public Vehicle? m_pVehicle;
    public float m_fAttack = 1000f;
    /// <summary>Push on a killed character's ragdoll per unit of the vehicle's speed.</summary>
    public float m_fForce = 5000f;
    public Clock m_pHitClock = new(1f);

    public override void OnTriggerEnter(Collider other) => Hit(other);

    /// <summary>True when the collider's character took the blow.</summary>
    public bool Hit(Collider other)
    {
        var vehicle = m_pVehicle;
        if (vehicle == null || other == null) return false;
        var driver = vehicle.m_pOwner;
        if (driver == null || !m_pHitClock.IsDue()) return false;
        var victim = other.transform.root.GetComponent<Character>();
        // as for every other blow, one who cannot be hurt just now is passed by
        if (victim == null || victim == driver || victim.IsDie() || !victim.m_pInvincibleClock.IsDue()) return false;
        m_pHitClock.Begin();
        bool head = victim.BeHit(driver, m_fAttack, StaticInfo.CharacterLayerMask);
        bool local = driver.IsLocalPlayer();
        if (local || victim.m_bIsVisable)
            victim.BeHitEffect(null, local, victim.OffsetHeadPos(), victim.LocalPosCache - vehicle.LocalPosCache, head);
        if (victim.IsDie() && victim.m_bIsVisable && RandomSource.Range(0, 3) == 0)
        {
            var velocity = vehicle.m_pRigidbody != null ? vehicle.m_pRigidbody.velocity : System.Numerics.Vector3.Zero;
            victim.RagdollWholeBodyAddForce(velocity * m_fForce, RagdollParameter, victim.m_pAcitveItem);
        }
        return true;
    }
}
