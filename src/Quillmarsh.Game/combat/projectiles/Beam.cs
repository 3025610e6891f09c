using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A beam of light: it flies like a bullet, burns through the ground showing where it enters, and passes through a
/// set number of distinct characters. Teammates take three tenths.
/// </summary>
public partial class Beam : Projectile
{
    public const float TeammateFactor = 0.3f;

    public readonly HashSet<int> m_pPenetrateUnitHashSet = new();
    public int m_iPenetrateCount;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_pPenetrateUnitHashSet.Clear();
    }

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        if (BlockOrShield(collider, bit)) return;
        if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = CharacterOf(collider);
            if (target == null || IsOwner(target) || !target.m_pInvincibleClock.IsDue()) return;
            float damage = SameTeam(target) ? m_fAttack * TeammateFactor : m_fAttack;
            DirectHit(target, damage, m_fAttack, layer, m_pTransform.forward);
            if (m_iPenetrateCount == 0)
            {
                Collect();
                return;
            }
            if (!m_pPenetrateUnitHashSet.Add(target.m_iId)) return;
            if (m_pPenetrateUnitHashSet.Count > m_iPenetrateCount) Collect();
        }
        // the beam burns on through the ground
        else if ((bit & StaticInfo.GroundLayerMask) != 0) PlayImpactEffect(3);
        else HitVehicleOrWorldObject(collider, bit);
    }

    public override void PlayImpactEffect(int level)
    {
        var owner = m_pOwner;
        if (owner != null) StopMuzzleFlash(owner.m_pAcitveItem);
        if (ImpactLevel(m_vPosition, CameraManager.PosCache, CameraManager.ForwardCache, OwnerIsLocal(), level) == 0) return;
        var match = Match.Instance;
        var impact = match != null ? match.m_pBeamImpactPool.Take(ImpactLifetime) : null;
        if (impact == null) return;
        impact.transform.position = m_vRaycastHit.point;
        impact.m_iLocalPosFrameCount = Stale;
        float sqr = level == 4 ? 0f : Vector3.DistanceSquared(m_vPosition, CameraManager.PosCache);
        impact.m_pOptimizeGroup.PlayByDistance(sqr);
    }

    /// <summary>The firing gun's muzzle flash goes out when its beam lands; guns fill this in.</summary>
    public static Action<Item?>? MuzzleFlashStop;

    static Beam() => EngineReset.Register(static () => MuzzleFlashStop = null);

    static void StopMuzzleFlash(Item? item)
    {
        var stop = MuzzleFlashStop;
        if (stop != null && item != null) stop(item);
    }
}
