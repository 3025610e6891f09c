/*
 * Clears the trails in its own array when pushed, skipping null entries, in place of the single
 * trail that Bullet clears.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A glowing shot with several trails.</summary>
public partial class EnergyBullet : Bullet
{
    public TrailRenderer[] m_pTrailRendererArray = Array.Empty<TrailRenderer>();

    public override void OnPush()
    {
        for (int i = 0; i < m_pTrailRendererArray.Length; i++)
        {
            var trail = m_pTrailRendererArray[i];
            if (trail != null) trail.Clear();
        }
    }
}
