using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quest mark: the in-game panel's marker floats at the target's screen position with the distance to
/// it; when terrain hides the target it points at the next turn of the walking path and tells the walking
/// distance instead.
/// </summary>
public sealed partial class QuestManager
{
    /// <summary>Targets and path corners are aimed at this far above the ground.</summary>
    public const float MarkHeight = 1.7f;
    /// <summary>The straight distance shown is this much shorter than the real one.</summary>
    public const float MarkDistanceOffset = 3f;
    public const int MarkPathPeriod = 16, MarkLabelPeriod = 22;
    public const int MarkPathCornerCapacity = 30;
    public const float MarkMinX = 0.03f, MarkMaxX = 0.97f, MarkMinY = 0.07f, MarkMaxY = 0.96f;
    public const float MarkSmoothing = 5f;

    /// <summary>Made on first use and reused for every path.</summary>
    public NavMeshPath? m_pMarkPath;
    /// <summary>Only grows: doubled whenever a path fills it.</summary>
    public Vector3[] m_pMarkPathCorners = new Vector3[MarkPathCornerCapacity];
    public int m_iMarkPathCornerCount;

    int m_iMarkShownDistance = int.MinValue;
    InGamePanel? m_pMarkShownPanel;

    /// <summary>Places the in-game panel's quest mark for this frame over the target, or the path's next turn.</summary>
    public void QuestMarkHandle(Transform target)
    {
        var panel = InGamePanel.Instance;
        if (panel == null || panel.m_pQuestMarkRect == null) return;
        if (!World.TryGetPlayerView(out var playerPos, out var head)) return;
        var p = target.position;
        var raised = new Vector3(p.X, p.Y + MarkHeight, p.Z);
        bool hidden = Physics.Linecast(raised, head, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Collide);
        int frame = GameManager.m_iTimeframeCount;

        Vector3 aim = raised;
        if (hidden)
        {
            if (frame % MarkPathPeriod == 0) RecomputeMarkPath(playerPos, p);
            // The first corner is where the player stands; without a second the target itself is the aim.
            if (m_iMarkPathCornerCount >= 2)
            {
                var corner = m_pMarkPathCorners[1];
                aim = new Vector3(corner.X, corner.Y + MarkHeight, corner.Z);
            }
        }

        if (frame % MarkLabelPeriod == 0)
        {
            float distance = hidden ? MarkPathLength() : Vector3.Distance(playerPos, p) - MarkDistanceOffset;
            if (distance > 0f) ShowMarkDistance(panel, (int)distance);
        }

        var camera = Camera.main;
        if (camera == null) return;
        var view = camera.WorldToViewportPoint(aim);
        float x = view.X, y = view.Y;
        // Behind the camera the projection mirrors; the mark sticks to the opposite edges instead.
        if (!(view.Z > 0f))
        {
            x = x < 0f ? 1f : 0f;
            y = y < 0f ? 1f : 0f;
        }
        x = Math.Clamp(x, MarkMinX, MarkMaxX);
        y = Math.Clamp(y, MarkMinY, MarkMaxY);
        PlaceMark(panel.m_pQuestMarkRect, new Vector2(x, y), GameManager.m_fDeltaTime);
    }

    /// <summary>Moves both anchors from the mark's upper anchor towards the point by the frame's share.</summary>
    public static void PlaceMark(RectTransform mark, Vector2 point, float deltaTime)
    {
        float t = Math.Clamp(deltaTime * MarkSmoothing, 0f, 1f);
        var next = Vector2.Lerp(mark.anchorMax, point, t);
        mark.anchorMin = next;
        mark.anchorMax = next;
    }

    void RecomputeMarkPath(Vector3 from, Vector3 to)
    {
        var path = m_pMarkPath ??= new NavMeshPath();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        int count = path.GetCornersNonAlloc(m_pMarkPathCorners);
        // A full array may have cut the path short; grow it until the whole path fits.
        while (count == m_pMarkPathCorners.Length && count < path.cornerCount)
        {
            m_pMarkPathCorners = new Vector3[m_pMarkPathCorners.Length * 2];
            count = path.GetCornersNonAlloc(m_pMarkPathCorners);
        }
        m_iMarkPathCornerCount = count;
    }

    /// <summary>The walking length of the stored path; 0 with fewer than two corners.</summary>
    public float MarkPathLength()
    {
        float sum = 0f;
        for (int i = 1; i < m_iMarkPathCornerCount; i++) sum += Vector3.Distance(m_pMarkPathCorners[i - 1], m_pMarkPathCorners[i]);
        return sum;
    }

    void ShowMarkDistance(InGamePanel panel, int metres)
    {
        if (panel.m_pQuestMarkText == null) return;
        // A scene's new panel gets the text even when the distance is the same.
        if (metres == m_iMarkShownDistance && ReferenceEquals(panel, m_pMarkShownPanel)) return;
        m_iMarkShownDistance = metres;
        m_pMarkShownPanel = panel;
        panel.m_pQuestMarkText.text = string.Concat(metres.ToString(CultureInfo.InvariantCulture), "m");
    }
}
