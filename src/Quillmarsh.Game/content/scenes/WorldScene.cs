/*
 * Puts together the scene shown between other scenes: interface, sound, camera, ground and a
 * WorldManager with all it refers to. Build creates the objects and hands their transforms, spawn
 * points and text to the manager, which has the use of them from then on. CircleMover keeps the
 * followed object moving by setting its position from the game clock on each update.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The world scene every scene change passes through: its loader, the waiting text and a few followers.</summary>
public static class WorldScene
{
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        CameraRigContent.Add(new Vector3(0, 9, -14), new Vector3(0, 0, 0), new Color(0.1f, 0.12f, 0.18f));
        PlaceholderKit.Sun(55, 20);
        PlaceholderKit.Ground(30, new Color(0.22f, 0.26f, 0.3f));

        var follow = new GameObject("Follow");
        follow.AddComponent<CircleMover>();
        var world = new GameObject("WorldManager");
        var manager = world.AddComponent<WorldManager>();
        manager.m_pFollow = follow.transform;
        var colours = new[] { new Color(0.9f, 0.4f, 0.3f), new Color(0.95f, 0.75f, 0.3f), new Color(0.4f, 0.8f, 0.5f), new Color(0.4f, 0.6f, 0.95f), new Color(0.7f, 0.45f, 0.9f) };
        // Blocks stand at x = -6, -3, 0, 3 and 6. The manager's array is written into, not
        // replaced, so it must already have a slot for each colour.
        for (int i = 0; i < colours.Length; i++)
            manager.m_pFollowerArray[i] = PlaceholderKit.Block($"Follower {i}", new Vector3(-6 + i * 3, 0, 4), new Vector3(1, 1, 1), colours[i]).transform;
        manager.m_pSpawnPosArray = new[]
        {
            PlaceholderKit.Point("SpawnPos 0", new Vector3(-3, 0, -3)),
            PlaceholderKit.Point("SpawnPos 1", new Vector3(3, 0, -3)),
        };
        manager.m_pWaintingText = PlaceholderKit.Text("Waiting text", "", 40, 620, 40);
    }
}

/// <summary>Moves its object round a circle: something for the world scene's followers to chase.</summary>
public sealed class CircleMover : Behaviour
{
    public float m_fRadius = 5f, m_fSpeed = 1.2f;

    public override void Update()
    {
        // The angle comes straight from the clock and is not summed up, so frame rate cannot make
        // it drift. At 1.2 radians per second a lap takes about 5.2 seconds, and at radius 5 the
        // object covers 6 units per second.
        float a = GameManager.m_fTime * m_fSpeed;
        transform.localPosition = new Vector3(MathF.Cos(a) * m_fRadius, 0.5f, MathF.Sin(a) * m_fRadius);
    }
}
