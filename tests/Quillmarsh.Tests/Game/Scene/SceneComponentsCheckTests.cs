/*
 * Runs the component check scene from start to finish in one world, so the steps depend on their
 * order. It notes where the platform starts, lets 720 frames pass, and then inspects the platform,
 * the batched crates, the ramp's collider and the fallen debris. Last it reloads the scene with
 * the R key and checks that the marker object lived through it while the rest was built again.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

[Collection("Host")]
public class SceneComponentsCheckTests
{
    [Fact]
    public void The_check_scene_loops_its_platform_clears_its_debris_batches_its_crates_and_keeps_its_marker_over_a_reload()
    {
        using var world = new World();
        SceneManager.AddScene(SceneComponentsCheck.SceneName, SceneComponentsCheck.Build);
        SceneManager.LoadScene(SceneComponentsCheck.SceneName);
        world.Step();
        var platform = GameObject.Find("Moving platform")!;
        var start = platform.transform.position;
        var row = GameObject.Find("Crate row")!;

        world.Step(60 * 12);
        Assert.NotEqual(start, platform.transform.position);
        // Batching has finished when its root component is gone and the row holds two combined
        // renderers.
        Assert.Null(row.GetComponent<StaticBatchRoot>());
        Assert.Equal(2, row.GetComponentsInChildren<MeshRenderer>().Count(r => r.name.StartsWith("Combined Mesh")));
        var ramp = GameObject.Find("Ramp")!;
        Assert.Single(ramp.GetComponents<MeshCollider>());
        // two waves fell; the first is gone by now, the newest may still lie about
        int debris = EngineObject.FindObjectsOfType<Rigidbody>().Count(b => b.name.StartsWith("Debris 0."));
        Assert.Equal(0, debris);
        // the ramp held the debris up: nothing fell through the world
        Assert.All(EngineObject.FindObjectsOfType<Rigidbody>(), b => Assert.True(b.transform.position.Y > -1f, b.name));

        // The reference is taken before the reload, so the later Alive check speaks of this very
        // object and not of a replacement.
        var marker = GameObject.Find(CheckKeptMarker.ObjectName)!;
        // R is down for exactly one frame; the three frames after it give the reload time to
        // finish.
        world.Host.Input.SetKey(KeyCode.R, true);
        world.Step();
        world.Host.Input.SetKey(KeyCode.R, false);
        world.Step(3);
        Assert.True(EngineObject.Alive(marker));
        // Building the scene again must not leave a second marker beside the kept one.
        Assert.Single(EngineObject.FindObjectsOfType<CheckKeptMarker>());
        Assert.Contains("after 1 reload", marker.GetComponent<ScreenText>()!.text);
        Assert.NotNull(GameObject.Find("Moving platform"));
    }
}
