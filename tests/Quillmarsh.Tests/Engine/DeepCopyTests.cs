/*
 * Builds a prefab whose two components share a cyclic graph of plain objects, instantiates it, and
 * compares copy with prefab. References and delegates into the graph must lead to the copy's
 * objects, while those to an object outside the prefab must stay as they are. The calls made
 * through the copied delegates append "!" to a node's name, so the later name checks depend on the
 * order of the calls before them.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class DeepCopyTests
{
    sealed class Node
    {
        public string Name;
        public Node? Next;
        public Node(string name) { Name = name; }   // no parameterless constructor
        public void Touch() => Name += "!";
    }

    struct Slot
    {
        public int Index;
        public List<int> Values;
    }

    /// <summary>
    /// The constructor is the one place that adds to All, so membership shows that an instance was
    /// really constructed and not just filled in field by field.
    /// </summary>
    sealed class Registered
    {
        public static readonly List<Registered> All = new();
        public int Value;
        public Registered() { All.Add(this); }
    }

    sealed class Left : Behaviour
    {
        public Action? Early;          // met before the object it calls on
        public Node? Ring;
        public Slot Slot;
        public Stack<int> Stack = new();
        public readonly Registered Own = new();
        public Right? Other;
        public Action? Outside;
        public Action? Both;           // one call inside the copy, one outside
        public int[,] Grid = new int[2, 2];
        public Node?[] Nodes = new Node?[2];
    }

    sealed class Right : Behaviour
    {
        public Node? Ring;
    }

    [Fact]
    public void Plain_data_is_copied_as_one_graph_across_the_components_of_a_copy()
    {
        using var w = new World();
        w.Load("S", () => { });
        var outside = new Node("outside");
        var prefab = Prefab.Build("P", go =>
        {
            var l = go.AddComponent<Left>();
            var r = go.AddComponent<Right>();
            var a = new Node("a");
            // Left holds a and Right holds b, so the cycle spans both components and copying each
            // one separately would split it.
            var b = new Node("b") { Next = a };
            a.Next = b;   // a cycle
            l.Early = b.Touch;
            l.Ring = a;
            r.Ring = b;
            l.Other = r;
            l.Slot = new Slot { Index = 4, Values = new() { 1 } };
            l.Stack.Push(1);
            l.Stack.Push(2);
            l.Own.Value = 5;
            l.Outside = outside.Touch;
            l.Both = a.Touch;
            l.Both += outside.Touch;
            l.Grid[1, 1] = 3;
            l.Nodes[0] = a;
        });
        var copy = EngineObject.Instantiate(prefab);
        var cl = copy.GetComponent<Left>()!;
        var cr = copy.GetComponent<Right>()!;
        var pl = prefab.GetComponent<Left>()!;

        Assert.Same(cr, cl.Other);
        Assert.NotSame(pl.Ring, cl.Ring);
        // Two hops around the cycle lead back to the same copied node.
        Assert.Same(cl.Ring, cl.Ring!.Next!.Next);
        Assert.Same(cr.Ring, cl.Ring.Next);
        Assert.Same(cl.Ring, cl.Nodes[0]);
        Assert.Equal("b", cr.Ring!.Name);

        // the call bound before its target was reached goes to the copy's node
        cl.Early!();
        Assert.Equal("b!", cr.Ring.Name);
        Assert.Equal("b", pl.GetComponent<Right>()!.Ring!.Name);
        // a target outside the copy stays
        cl.Outside!();
        Assert.Equal("outside!", outside.Name);
        cl.Both!();
        // The outside node has now been called twice, once through Outside and once through Both,
        // while the copied a was called once.
        Assert.Equal(("a!", "outside!!"), (cl.Ring.Name, outside.Name));
        Assert.Equal("a", pl.Ring!.Name);

        Assert.Equal(4, cl.Slot.Index);
        Assert.NotSame(pl.Slot.Values, cl.Slot.Values);
        // A stack enumerates from the top, so pushing 1 then 2 reads 2, 1; a copy that pushed the
        // items in enumeration order would come out reversed.
        Assert.Equal(new[] { 2, 1 }, cl.Stack);
        Assert.Equal(3, cl.Grid[1, 1]);
        Assert.NotSame(pl.Grid, cl.Grid);

        // a readonly field keeps the object its constructor registered, with the prefab's values
        Assert.Contains(cl.Own, Registered.All);
        Assert.NotSame(pl.Own, cl.Own);
        Assert.Equal(5, cl.Own.Value);
    }
}
