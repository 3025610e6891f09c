using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The swings that strike with several body points at once (both hands and the head, the mouth).</summary>
public partial class MeleeWeapon
{
    /// <summary>A swing with no body points of its record strikes with the single cast point.</summary>
    protected void EnsureOneCastPoint()
    {
        if (m_pCastStartList.Count == 0 && m_pCastStart != null) m_pCastStartList.Add(m_pCastStart);
    }

    /// <summary>
    /// Each point in order while the swing lasts; a frame that starts the swing tests every point at zero length.
    /// Points past the position lists' size are not swept.
    /// </summary>
    protected void SweepPoints(List<Vector3> preCastPosList, List<Vector3> castDeltaList)
    {
        UpdateComplexForce();
        if (!CanSweep()) return;
        var owner = m_pOwner!;
        bool skip = m_bSkipFrame;
        m_bSkipFrame = false;
        int count = Math.Min(m_pCastStartList.Count, preCastPosList.Count);
        for (int i = 0; i < count && owner.m_eChargeState == EChargeState.Damage; i++)
        {
            var point = m_pCastStartList[i];
            if (point == null) continue;
            var p = point.position;
            var d = (skip ? p : preCastPosList[i]) - p;
            castDeltaList[i] = d;
            preCastPosList[i] = p;
            if (Sweep(point, p, d, out var hit)) OnSweepHit(hit, d);
        }
    }

    protected static List<Vector3> ZeroList(int count)
    {
        var list = new List<Vector3>(count);
        for (int i = 0; i < count; i++) list.Add(Vector3.Zero);
        return list;
    }
}
