using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Flow;

namespace Quillmarsh.Tests.Game.Scene;

public static class SceneTestSupport
{
    /// <summary>A scene with a game manager, frames of <paramref name="step"/> seconds, built and stepped once.</summary>
    public static void Load(World world, float step, Action extra)
    {
        world.Host.Clock.Step = step;
        FlowTestSupport.LoadManagerScene(world, extra);
    }

    /// <summary>Adds a component to an object that is activated only after <paramref name="set"/> has filled it in, as a scene's values are.</summary>
    public static T Placed<T>(GameObject go, Action<T> set) where T : Component
    {
        bool was = go.activeSelf;
        go.SetActive(false);
        var c = go.AddComponent<T>();
        set(c);
        go.SetActive(was);
        return c;
    }
}
