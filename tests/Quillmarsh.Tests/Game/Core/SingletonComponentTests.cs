/*
 * Checks that the first component of a SingletonComponent type becomes Instance, that a second one
 * made in the same scene removes its whole GameObject, and that destroying the first sets Instance
 * back to null.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public sealed class TestManager : SingletonComponent<TestManager>
{
    public bool m_bSetUp;

    public override void Awake()
    {
        base.Awake();
        // The base Awake decides who is registered, but returning from it does not end this
        // method, so a rejected duplicate must leave here before its setup.
        if (Instance != this) return;
        m_bSetUp = true;
    }
}

[Collection("Host")]
public class SingletonComponentTests
{
    [Fact]
    public void The_first_registers_a_second_destroys_itself_and_destroying_the_first_clears()
    {
        using var world = new World();
        TestManager first = null!, second = null!;
        GameObject secondObject = null!;
        world.Load("Managers", () =>
        {
            first = new GameObject("First").AddComponent<TestManager>();
            secondObject = new GameObject("Second");
            second = secondObject.AddComponent<TestManager>();
        });
        Assert.Same(first, TestManager.Instance);
        Assert.True(first.m_bSetUp);
        Assert.False(second.m_bSetUp);
        Assert.False(EngineObject.Alive(secondObject));

        EngineObject.Destroy(first.gameObject);
        // Destroy may wait for the end of the frame, so the world is stepped before Instance is
        // read.
        world.Step();
        Assert.Null(TestManager.Instance);
    }
}
