/*
 * Ends at its first impact with a burst that hands a timed buff to the owner's side. OnImpact
 * shows the visual at the bolt's position, gathers the teammates near it through MagicSight.Near,
 * and gives the buff to those without one.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>Bursts on whatever it meets and shields every teammate around, the caster too.</summary>
public partial class ShieldBolt : Projectile
{
    public const float Speed = 15f, BurstRange = 7f, ShieldSeconds = 3f, ImpactSeconds = 2f;

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        PlaceAlong(direction);
    }

    /// <summary>
    /// The collider is not looked at, so the kind of thing struck makes no difference to the burst.
    /// </summary>
    public override void OnImpact()
    {
        var match = Match.Instance;
        if (match != null)
        {
            var impact = match.m_pShieldBoltImpactPool.Take(ImpactSeconds);
            if (impact != null)
            {
                impact.transform.position = m_vPosition;
                impact.m_iLocalPosFrameCount = Stale;
                if (impact is MagicImpact shown) shown.Play();
            }
            var owner = m_pOwner;
            if (owner != null)
            {
                bool local = owner.IsLocalPlayer();
                // The range is strict: a mate 6.9 away is shielded, one at exactly 7 is not.
                var mates = MagicSight.Near(match, owner.m_eTeam, true, m_vPosition, BurstRange);
                for (int i = 0; i < mates.Count; i++)
                {
                    var mate = mates[i];
                    // A mate already shielded is passed over, so the running shield is not
                    // doubled.
                    if (mate == null || mate.m_pPlayingBuffHashSet.Contains(EBuffType.Shield)) continue;
                    var buff = match.m_pShieldBuffPool.Take(ShieldSeconds);
                    if (buff != null) buff.CastDamage(mate, local);
                }
            }
        }
        // This stands outside the checks, so the bolt is used up even without a match or an owner.
        Collect();
    }
}
