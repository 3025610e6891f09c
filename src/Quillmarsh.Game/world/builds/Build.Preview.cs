/*
 * Positions a building that a role holds but has not yet placed. While it is undeployed and owned,
 * its update calls UpdatePreview, which passes the owner's head and aim to PreviewPoint and the
 * resulting point to PlacePreview. PreviewPoint only computes; PlacePreview and Snap write the
 * transform, and placing starts from the pose they leave. Anchors come from the match's building
 * list, and without a match that search is skipped.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The held preview: where the aim puts it, then a snap to a neighbour's anchor or the grid.</summary>
public partial class Build
{
    /// <summary>
    /// SnapSqr is a squared distance, so anchors join from just under about 0.71 units; the other
    /// three are plain units along the aim.
    /// </summary>
    public const float PreviewReach = 6f, PreviewMinDistance = 3f, AnchorFrontDot = 0.1f, SnapSqr = 0.5f;

    public static bool IsHeldPreview(Item item) => item is Build build && !build.m_bIsDeployed && build.m_pOwner != null;

    void UpdatePreview()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        var head = owner.OffsetHeadPos();
        var look = owner.m_vLookAtPos - head;
        var match = Match.Instance;
        var p = PreviewPoint(head, look, match != null ? match.m_pAllBuildList : null, this);
        PlacePreview(p, match != null ? match.m_pAllBuildList : null);
    }

    /// <summary>
    /// The point the preview goes to: the aimed hit within reach; else the nearest anchor in front, on the
    /// aim line; else the ground under the far end. Never nearer the head than the minimum distance.
    /// </summary>
    public static Vector3 PreviewPoint(Vector3 head, Vector3 look, List<Build>? builds, Build? self)
    {
        float len = look.Length();
        // A look target on the head itself gives no direction, so +Z is used instead of dividing
        // by zero.
        var d = len > 1e-6f ? look / len : Vector3.UnitZ;
        int mask = StaticInfo.GroundPropLayerMask;
        var far = head + PreviewReach * d;
        Vector3 p;
        if (Physics.Raycast(head, d, out var hit, PreviewReach, mask, QueryTriggerInteraction.Ignore)) p = hit.point;
        else
        {
            p = far;
            float best = float.MaxValue;
            if (builds != null)
            {
                for (int i = 0; i < builds.Count; i++)
                {
                    var other = builds[i];
                    if (other == self) continue;
                    var anchors = other.m_pAnchorList;
                    for (int j = 0; j < anchors.Count; j++)
                    {
                        var a = anchors[j].position;
                        var to = a - head;
                        if (Vector3.Dot(to, d) < AnchorFrontDot) continue;
                        // The anchor closest to the aim segment wins, but the preview goes to its
                        // projection on the aim line: an anchor 4 ahead and 1 aside gives the
                        // point 4 ahead. Snap decides later whether to close the gap.
                        float dist = SegmentDistanceSqr(a, head, far);
                        if (dist >= best) continue;
                        best = dist;
                        p = head + Vector3.Dot(to, d) * d;
                    }
                }
            }
        }
        // A point still at the far end drops to the ground below, or stays in the air when the ray
        // finds none. Any other point closer than 3 is pushed out along the aim, so a wall 1 unit
        // away gives a point 3 away.
        if (Vector3.DistanceSquared(p, far) < 1e-10f)
        {
            if (Physics.Raycast(far, -Vector3.UnitY, out var down, float.PositiveInfinity, mask, QueryTriggerInteraction.Ignore)) p = down.point;
        }
        else if (Vector3.DistanceSquared(p, head) < PreviewMinDistance * PreviewMinDistance) p = head + PreviewMinDistance * d;
        return p;
    }

    static float SegmentDistanceSqr(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Vector3.Dot(point - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f);
        // Without the clamp the distance would be to the endless line, not to the stretch within
        // reach.
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.DistanceSquared(point, a + t * ab);
    }

    /// <summary>Puts the preview at the point, turned by the player's choice, then snaps it.</summary>
    public void PlacePreview(Vector3 p, List<Build>? builds)
    {
        var t = transform;
        var rotation = MathQ.Euler(0f, m_fRotate + 90f, 0f);
        t.SetPositionAndRotation(p, rotation);
        if (Snap(p, rotation, builds)) return;
        bool crop = this is FarmCrop;
        if (crop) t.rotation = Quaternion.Identity;
        // Truncation goes toward zero: X 2.7 becomes 2 and -2.7 becomes -2. Snapped buildings have
        // already returned, so their anchors stay joined.
        if (crop || this is BuildingBlock) t.position = new Vector3(MathF.Truncate(p.X), p.Y, MathF.Truncate(p.Z));
    }

    bool Snap(Vector3 p, Quaternion rotation, List<Build>? builds)
    {
        var own = m_pAnchorList;
        if (builds == null || own.Count == 0) return false;
        float best = SnapSqr;
        Vector3 bestOwn = default, bestOther = default;
        bool found = false;
        for (int i = 0; i < builds.Count; i++)
        {
            var other = builds[i];
            if (other == this) continue;
            var anchors = other.m_pAnchorList;
            for (int j = 0; j < anchors.Count; j++)
            {
                var a = anchors[j].position;
                for (int k = 0; k < own.Count; k++)
                {
                    var b = p + Vector3.Transform(own[k].localPosition, rotation);
                    float d = Vector3.DistanceSquared(a, b);
                    if (d >= best) continue;
                    best = d;
                    bestOwn = b;
                    bestOther = a;
                    found = true;
                }
            }
        }
        if (!found) return false;
        // Shifting by the difference lays one anchor on the other: own at X 1.8 and neighbour at 2
        // moves the building 0.2, with its rotation unchanged.
        transform.position = transform.position - bestOwn + bestOther;
        return true;
    }
}
