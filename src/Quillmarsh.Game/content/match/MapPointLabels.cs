/*
 * Draws the match's registered points through DebugView, once per frame in LateUpdate and only
 * while the debug view is on and a match exists. LateUpdate hands each fixed kind's list to Label
 * and each move point to Loop; nothing is kept between frames, so the picture follows the match's
 * lists as they change.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The debug view's picture of the match's map points: a label by kind over each registered point, and the
/// move points' loops with a marker where each one stands now.
/// </summary>
public sealed class MapPointLabels : Behaviour
{
    static readonly Vector3 Above = new(0f, 0.6f, 0f);
    static readonly Color TeamAColor = new(0.4f, 0.7f, 1f), TeamBColor = new(1f, 0.45f, 0.4f), PointColor = new(1f, 0.95f, 0.5f);
    static readonly Color LoopColor = new(0.5f, 1f, 0.6f);

    public override void LateUpdate()
    {
        var match = Match.Instance;
        if (!DebugView.enabled || match == null) return;
        Label(match.m_pAllFirstPointList, "First", PointColor);
        Label(match.m_pAllTeamPointDict[ETeam.TeamA], "Team A", TeamAColor);
        Label(match.m_pAllTeamPointDict[ETeam.TeamB], "Team B", TeamBColor);
        Label(match.m_pAllCoverPointList, "Cover", PointColor);
        Label(match.m_pAllAdvantagePointList, "Advantage", PointColor);
        Label(match.m_pAllWildPointList, "Wild", PointColor);
        Label(match.m_pAllVehiclePointList, "Vehicle", PointColor);
        Label(match.m_pAllSavePointList, "Save", PointColor);
        Label(match.m_pAllPhysicsPointList, "Physics (free)", PointColor);
        foreach (var entry in match.m_pAllMovePointDict) Loop(entry.Value);
        // Move points sit in two collections, so both are walked to show the unused ones too.
        for (int i = 0; i < match.m_pNotUsedMovePointList.Count; i++) Loop(match.m_pNotUsedMovePointList[i]);
    }

    static void Label<T>(List<T> points, string kind, Color color) where T : Point
    {
        for (int i = 0; i < points.Count; i++)
        {
            // Reads the point's cached position, not its transform, so the label shows the value
            // held in the cache.
            var at = points[i].m_vLocalPosCache;
            DebugView.Line(at, at + Above, color);
            DebugView.Label(at + Above, kind, color);
        }
    }

    static void Loop(MovePoint point)
    {
        var nodes = point.m_pMoveObjectNodeArray;
        for (int i = 0; i < nodes.Length; i++)
        {
            // The last node wraps to the first and closes the loop: three nodes give 0-1, 1-2 and
            // 2-0. An empty array draws no lines.
            int j = i + 1 < nodes.Length ? i + 1 : 0;
            DebugView.Line(nodes[i].m_vPos, nodes[j].m_vPos, LoopColor);
        }
        var at = point.m_vLocalPosCache;
        // Twice the usual offset puts this label 1.2 above the point, clear of the 0.6 used by the
        // other kinds.
        DebugView.Line(at, at + Above * 2f, LoopColor);
        DebugView.Label(at + Above * 2f, "Move", LoopColor);
    }
}
