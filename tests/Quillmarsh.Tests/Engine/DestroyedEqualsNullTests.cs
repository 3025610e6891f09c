/*
 * Checks how the engine's overloaded equality treats destroyed objects: they compare equal to
 * null, and so to each other, while the C# reference and the hash identity remain. Destroy takes
 * effect when the frame ends, so that path needs a Step before the checks, whereas
 * DestroyImmediate needs none.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class DestroyedEqualsNullTests
{
    sealed class Mark : Behaviour { }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_object_and_its_components_equal_null_from_the_end_of_the_frame(bool atOnce)
    {
        using var w = new World();
        GameObject go = null!;
        w.Load("S", () => go = new GameObject("a"));
        var mark = go.AddComponent<Mark>();
        GameObject? none = null;
        Assert.True(go != null);
        Assert.False(go == null);
        Assert.False(go.Equals(null));
        Assert.True(none == null);

        if (atOnce) EngineObject.DestroyImmediate(go);
        else
        {
            EngineObject.Destroy(go);
            Assert.True(go != null);   // still there until the frame ends
            w.Step();
        }
        Assert.True(go == null);
        Assert.False(go != null);
        Assert.True(null == go);
        Assert.True(mark == null);
        Assert.True(go.Equals(null));
        // Both sides are destroyed, and the component can still be asked for its object.
        Assert.True(go == mark.gameObject);
        Assert.False((object)go == null);   // the reference itself is kept
    }

    [Fact]
    public void Two_destroyed_objects_compare_equal_but_stay_apart_in_hashed_containers()
    {
        using var w = new World();
        GameObject a = null!, b = null!;
        w.Load("S", () => { a = new GameObject("a"); b = new GameObject("b"); });
        var set = new HashSet<GameObject> { a, b };
        Assert.False(a == b);
        EngineObject.DestroyImmediate(a);
        Assert.False(a == b);
        EngineObject.DestroyImmediate(b);
        Assert.True(a == b);
        // Equals accepts null for a destroyed object but still tells two destroyed ones apart,
        // unlike the == operator.
        Assert.False(a.Equals(b));
        Assert.Equal(2, set.Count);
        // Removal works only if the hash did not change on destruction.
        Assert.True(set.Remove(a));
        Assert.Contains(b, set);
    }
}
