/*
 * Does its work once, in CastDamage: it moves to the caster's hip, gives each eligible enemy in
 * range a pooled taunt buff tied to the caster, then armours the caster.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A shout that draws the enemies around to the caster, who takes a quarter of the damage for a while.</summary>
public partial class TauntSpell : PoolUnitBase
{
    public const float Range = 5f, TauntSeconds = 8f, ArmorSeconds = 8f, ArmorFactor = 0.25f, SoundSqrDistance = 400f;

    public OptimizeGroup m_pOptimizeGroup;
    public AudioSource? m_pAudioSource;
    public Role? m_pOwner;

    public void CastDamage(Role caster)
    {
        m_pOwner = caster;
        transform.position = caster.OffsetHipPos();
        // Marks the cached position out of date, so the search below measures from the new place.
        m_iLocalPosFrameCount = Stale;
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
        // Both sides are squared: 400 means the shout plays only within 20 of the camera.
        if (m_pAudioSource != null && caster.m_fCameraSqrDistance < SoundSqrDistance) m_pAudioSource.Play();
        var match = Match.Instance;
        if (match != null)
        {
            var rivals = MagicSight.Near(match, caster.m_eTeam, false, LocalPosCache, Range);
            for (int i = 0; i < rivals.Count; i++)
            {
                var c = rivals[i];
                // An enemy already taunted is skipped, so a second shout neither renews its taunt
                // nor turns it to another caster.
                if (c == null || c.m_pPlayingBuffHashSet.Contains(EBuffType.TauntBuff) || !c.m_pInvincibleClock.IsDue()) continue;
                var buff = match.m_pTauntBuffPool.Take(TauntSeconds);
                if (buff != null) buff.CastDamage(c, caster);
            }
        }
        // whether anyone answered or not
        caster.m_pTemporaryArmorClock.Set(ArmorSeconds, ArmorFactor);
    }

    public override void OnPush() => m_pOwner = null;
}
