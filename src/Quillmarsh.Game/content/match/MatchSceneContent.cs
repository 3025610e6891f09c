using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// What a match scene brings: the match with its behaviour manager, the in-game canvas, the map points of
/// every kind, the mode objects switched by the match kind and the quality-bound decoration.
/// </summary>
public static class MatchSceneContent
{
    public const float LevelRoundSeconds = 900f;

    /// <summary>The match object; made right after the game manager so that the points made later register with it.</summary>
    public static Match AddMatch()
    {
        var go = new GameObject("Match");
        var match = go.AddComponent<Match>();
        match.m_pBehaviorManager = go.AddComponent<BehaviorManager>();
        return match;
    }

    public static FirstPoint FirstPoint(string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = MathQ.Euler(0f, yaw, 0f);
        return go.AddComponent<FirstPoint>();
    }

    static T Point<T>(string name, Vector3 at, Action<T>? set = null) where T : Point
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.position = at;
        var point = go.AddComponent<T>();
        if (set != null) set(point);
        go.SetActive(true);
        return point;
    }

    /// <summary>The scene's in-game panel in full with its panel buttons; its canvas is hidden while the match readies itself.</summary>
    public static InGamePanel AddInGameCanvas()
    {
        var panel = InGamePanelContent.Build();
        var root = panel.m_pRootContainer;
        if (root != null) HudPanelButtons.Add(panel, root.transform);
        return panel;
    }

    /// <summary>Both teams' points, cover, vantage, wild, car route, path and transmit points, the save and physics points and a patrol loop.</summary>
    public static void AddLevelPoints(Vector3 centre)
    {
        for (int i = 0; i < 3; i++)
        {
            Point<TeamPoint>("TeamPoint A" + i, centre + new Vector3(-6 + i * 2, 0, -8), p => p.m_eTeam = ETeam.TeamA);
            Point<TeamPoint>("TeamPoint B" + i, centre + new Vector3(-5 + i * 5, 0, 22), p =>
            {
                p.m_eTeam = ETeam.TeamB;
                p.m_pRot = MathQ.Euler(0f, 180f, 0f);
            });
        }
        Point<CoverPoint>("CoverPoint", centre + new Vector3(-5, 0, 3));
        Point<CoverPoint>("CoverPoint (1)", centre + new Vector3(6, 0, 6));
        Point<AdvantagePoint>("AdvantagePoint", centre + new Vector3(-9, 0, 14));
        Point<WildPoint>("WildPoint", centre + new Vector3(14, 0, -6));
        Point<VehiclePoint>("VehiclePoint", centre + new Vector3(-14, 0, -10));
        Point<VehiclePoint>("VehiclePoint (1)", centre + new Vector3(-14, 0, 10), p => p.m_bTransmit = true);
        Point<PathPoint>("PathPoint", centre + new Vector3(10, 0, 16), p => p.m_fRadius = 1f);
        Point<TransmitPoint>("TransmitPoint", centre + new Vector3(16, 0, 16));
        Point<SavePoint>("SavePoint", centre + new Vector3(4, 0, -6), p => p.transform.localScale = new Vector3(6, 1, 6));

        var physics = Point<PhysicsPoint>("PhysicsPoint", centre + new Vector3(8, 0, -2));
        var box = physics.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2, 2, 2);
        box.center = new Vector3(0, 1, 0);

        var loop = new MoveObjectNode[3];
        var corners = new[] { new Vector3(-10, 0, 6), new Vector3(-4, 0, 12), new Vector3(-12, 0, 16) };
        var nodes = new GameObject("MovePoint nodes").transform;
        for (int i = 0; i < 3; i++)
        {
            var marker = new GameObject("Node " + i).transform;
            marker.SetParent(nodes, false);
            marker.position = centre + corners[i];
            loop[i] = new MoveObjectNode { m_pTransform = marker, m_fVelocity = 2f, m_fSleepTime = 0.5f };
        }
        var move = Point<MovePoint>("MovePoint", centre + corners[0], p => p.m_pMoveObjectNodeArray = loop);
        move.Init(2f);
        new GameObject("Map point labels").AddComponent<MapPointLabels>();
    }

    /// <summary>A banner that stands only in a survival match, one that stands in any other kind, and a decoration from quality 3.</summary>
    public static void AddModeObjects(Vector3 at)
    {
        var survival = Banner("Survival banner", at, new Color(0.85f, 0.2f, 0.2f));
        survival.SetActive(false);
        survival.AddComponent<MatchConditionFinishActiveGo>().m_eMatchConditionFinish = EMatchType.Survival;
        survival.SetActive(true);
        var other = Banner("Other kinds banner", at + new Vector3(1.5f, 0, 0), new Color(0.2f, 0.55f, 0.85f));
        other.SetActive(false);
        other.AddComponent<MatchConditionFinishPassiveGo>().m_eMatchConditionFinish = EMatchType.Survival;
        other.SetActive(true);
        var decoration = PlaceholderKit.Block("Fine decoration", at + new Vector3(3.5f, 0, 0), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.9f, 0.85f, 0.4f));
        decoration.AddComponent<QualityLevelActive>().m_iQualityLevel = 3;
    }

    static GameObject Banner(string name, Vector3 at, Color color)
    {
        var pole = PlaceholderKit.Block(name, at, new Vector3(0.12f, 3f, 0.12f), new Color(0.3f, 0.3f, 0.3f));
        var cloth = PlaceholderKit.Block("Cloth", Vector3.Zero, new Vector3(0.9f, 0.6f, 0.05f), color);
        cloth.transform.SetParent(pole.transform, true);
        cloth.transform.position = at + new Vector3(0.5f, 2.4f, 0f);
        return pole;
    }
}
