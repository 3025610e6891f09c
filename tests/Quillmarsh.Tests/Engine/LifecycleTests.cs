/*
 * Pins down the order in which the engine calls components, and what creating, copying,
 * deactivating, destroying and scene loading do to objects. A test builds a World, fills it
 * through Load, advances it with Step, then looks at object state or at what small test components
 * recorded. Load already runs one frame, so Start and the first Update have happened when it
 * returns, and the counts below include that frame. Probe's journal and Late's counter are static
 * and outlive a World, so the tests that use them reset them first.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because SceneManager, Time and the journal are shared by the whole process.
/// </summary>
[Collection("Host")]
public class LifecycleTests
{
    /// <summary>Writes each call it receives into a shared journal.</summary>
    sealed class Probe : Behaviour
    {
        public static readonly List<string> Journal = new();
        public string Id = "";
        public override void Awake() => Journal.Add(Id + ".Awake");
        public override void OnEnable() => Journal.Add(Id + ".OnEnable");
        public override void Start() => Journal.Add(Id + ".Start");
        public override void Update() => Journal.Add(Id + ".Update@" + Time.frameCount);
        public override void OnDisable() => Journal.Add(Id + ".OnDisable");
        public override void OnDestroy() => Journal.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// Puts the object back in the state it had. One that is active in its scene gets Awake and
    /// OnEnable inside the last SetActive, before this returns; an inactive one stays inactive and
    /// its probe has not woken yet.
    /// </summary>
    static Probe MakeProbe(GameObject go, string id)
    {
        // Id must be set before Awake runs, so add to an inactive object
        bool was = go.activeSelf;
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.Id = id;
        go.SetActive(was);
        return p;
    }

    [Fact]
    public void Creation_runs_inside_activation_and_start_comes_before_the_first_update_after_every_creation()
    {
        Probe.Journal.Clear();
        using var w = new World();
        w.Load("S", () =>
        {
            var a = new GameObject("a");
            MakeProbe(a, "a");
            var b = new GameObject("b");
            b.SetActive(false);
            var pb = b.AddComponent<Probe>();
            pb.Id = "b";
            // A marker between adding and activating: had AddComponent woken the probe, b.Awake
            // would stand before it.
            Probe.Journal.Add("b-added");
            b.SetActive(true);
        });
        var j = Probe.Journal;
        Assert.True(j.IndexOf("b-added") < j.IndexOf("b.Awake"), "creation waits for the first activation");
        Assert.True(j.IndexOf("b.Awake") < j.IndexOf("a.Start"), "start runs after every creation call of the scene");
        Assert.True(j.IndexOf("a.Awake") < j.IndexOf("a.OnEnable") && j.IndexOf("a.OnEnable") < j.IndexOf("a.Start"));
        // FindIndex gives -1 when nothing matches, so this also fails if Load has not run an
        // Update yet.
        Assert.True(j.IndexOf("a.Start") < j.FindIndex(s => s.StartsWith("a.Update")));
        Assert.Equal(1, j.Count(s => s == "a.Start"));
    }

    [Fact]
    public void Instantiate_of_an_active_original_runs_creation_inside_the_call()
    {
        Probe.Journal.Clear();
        using var w = new World();
        w.Load("S", () => { });
        // The Id can be set after AddComponent here, unlike in MakeProbe, because nothing wakes
        // inside a prefab. The copy takes the Id over, which is why its entries begin with p.
        var prefab = Prefab.Build("P", go => go.AddComponent<Probe>().Id = "p");
        Assert.Empty(Probe.Journal);   // prefabs never run
        var copy = EngineObject.Instantiate(prefab);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal);
        Assert.Equal("P(Clone)", copy.name);
        w.Step();
        Assert.Contains("p.Start", Probe.Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_at_once_is_at_once()
    {
        Probe.Journal.Clear();
        using var w = new World();
        GameObject a = null!, b = null!;
        w.Load("S", () => { a = new GameObject("a"); MakeProbe(a, "a"); b = new GameObject("b"); MakeProbe(b, "b"); });

        // Destroy leaves the object alive until the frame ends inside Step; after that IsAlive,
        // the bool conversion and Alive all say it is gone.
        EngineObject.Destroy(a);
        Assert.True(a.IsAlive);
        Assert.True((bool)a);
        w.Step();
        Assert.False(a.IsAlive);
        Assert.False((bool)a);
        Assert.False(EngineObject.Alive(a));
        Assert.True(Probe.Journal.IndexOf("a.OnDisable") < Probe.Journal.IndexOf("a.OnDestroy"));

        EngineObject.DestroyImmediate(b);
        Assert.False(b.IsAlive);
        Assert.Contains("b.OnDestroy", Probe.Journal);
        int updatesBefore = Probe.Journal.Count(s => s.StartsWith("b.Update"));
        w.Step(3);
        Assert.Equal(updatesBefore, Probe.Journal.Count(s => s.StartsWith("b.Update")));
        // a component reference outliving its object tests as gone instead of crashing
        Assert.Null(b.GetComponent<Probe>());
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_updates()
    {
        Probe.Journal.Clear();
        using var w = new World();
        GameObject parent = null!;
        w.Load("S", () =>
        {
            parent = new GameObject("parent");
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            MakeProbe(child, "c");
        });
        parent.SetActive(false);
        Assert.Contains("c.OnDisable", Probe.Journal);
        // Includes the OnDisable entry, so a single Update in the next two frames would change the
        // count.
        int n = Probe.Journal.Count;
        w.Step(2);
        Assert.Equal(n, Probe.Journal.Count);
        parent.SetActive(true);
        // Being last in the journal means that reactivation brings OnEnable and nothing after it;
        // Awake and Start ran during Load and are not repeated.
        Assert.Equal("c.OnEnable", Probe.Journal[^1]);
        Assert.Equal(1, Probe.Journal.Count(s => s == "c.Awake"));
        Assert.Equal(1, Probe.Journal.Count(s => s == "c.Start"));
    }

    [ExecutionOrder(-100)]
    sealed class Early : Behaviour
    {
        public static int Seen = -1;
        public override void Update() => Seen = Late.Updates;
    }

    sealed class Late : Behaviour
    {
        public static int Updates;
        public override void Update() => Updates++;
    }

    [Fact]
    public void Execution_order_runs_a_lower_number_first_whatever_the_creation_order()
    {
        Late.Updates = 0;
        using var w = new World();
        w.Load("S", () =>
        {
            new GameObject("late").AddComponent<Late>();
            new GameObject("early").AddComponent<Early>();
        });
        w.Step();
        // Load's frame and this Step bring Late.Updates to 2; Early ran before the second
        // increment and saw 1. In creation order, with Late first, it would have seen 2.
        Assert.Equal(Late.Updates - 1, Early.Seen);
    }

    /// <summary>
    /// Has a field for each kind of value a copy must treat in its own way: references inside the
    /// copied tree, one to an object outside it, and collections.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? child;
        public Holder? self;
        public Transform? outside;
        public List<GameObject> list = new();
        public int[] numbers = [1, 2];
        public Dictionary<string, int> dict = new();
    }

    [Fact]
    public void Instantiate_points_references_into_the_copy_and_copies_lists()
    {
        using var w = new World();
        w.Load("S", () => { });
        var outside = new GameObject("outside").transform;
        var prefab = Prefab.Build("P", root =>
        {
            var child = new GameObject("child");
            child.transform.SetParent(root.transform, false);
            var h = root.AddComponent<Holder>();
            h.child = child;
            h.self = h;
            h.outside = outside;
            h.list.Add(child);
            h.dict["k"] = 1;
        });
        var copy = EngineObject.Instantiate(prefab);
        var ch = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.GetChild(0).gameObject;
        Assert.Same(copiedChild, ch.child);
        Assert.Same(ch, ch.self);
        Assert.Same(outside, ch.outside);
        Assert.Same(copiedChild, ch.list[0]);
        // The list must be a new one holding the copied child; sharing it would let a change in
        // the copy show up in the prefab. The array and the dictionary are tested by writing to
        // the copy and looking at the prefab.
        Assert.NotSame(prefab.GetComponent<Holder>()!.list, ch.list);
        ch.numbers[0] = 9;
        Assert.Equal(1, prefab.GetComponent<Holder>()!.numbers[0]);
        ch.dict["x"] = 2;
        Assert.False(prefab.GetComponent<Holder>()!.dict.ContainsKey("x"));
    }

    [Fact]
    public void Scene_load_destroys_everything_but_kept_objects()
    {
        using var w = new World();
        GameObject kept = null!, plain = null!;
        w.Load("A", () =>
        {
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            plain = new GameObject("plain");
        });
        SceneManager.AddScene("B", () => new GameObject("b-object"));
        SceneManager.LoadScene("B");
        Assert.True(kept.IsAlive);
        Assert.False(plain.IsAlive);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("b-object"));
    }

    [Fact]
    public void Background_load_holds_the_switch_until_allowed()
    {
        using var w = new World();
        w.Load("A", () => new GameObject("in-a"));
        bool built = false;
        SceneManager.AddScene("B", () => { built = true; new GameObject("in-b"); });
        var op = SceneManager.LoadSceneAsync("B")!;
        op.allowSceneActivation = false;
        w.Step(20);
        Assert.False(op.isDone);
        Assert.False(built);
        // Progress rests at 0.9 while the switch is held, so code that waits for 1 before allowing
        // it would wait for ever.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.NotNull(GameObject.Find("in-a"));
        bool completed = false;
        op.completed += _ => completed = true;
        op.allowSceneActivation = true;
        w.Step();
        Assert.True(op.isDone && built && completed);
        Assert.Null(GameObject.Find("in-a"));
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Loading_a_scene_that_is_not_in_the_build_list_logs_and_changes_nothing()
    {
        using var w = new World();
        w.Log.Expect("not in the build list");
        w.Load("A", () => new GameObject("in-a"));
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync(99));
        Assert.Equal("A", SceneManager.GetActiveScene().name);
    }

    sealed class Thrower : Behaviour
    {
        public int Updates;
        public override void Update() { Updates++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        Late.Updates = 0;
        using var w = new World();
        w.Log.Expect("boom");
        Thrower t = null!;
        w.Load("S", () => { t = new GameObject("t").AddComponent<Thrower>(); new GameObject("l").AddComponent<Late>(); });
        w.Step(2);
        // One frame in Load and two in Step make 3, so the thrower is still called after its first
        // exception. Late, created after it, also reaches 3: the exception did not cut a frame
        // short.
        Assert.Equal(3, t.Updates);
        Assert.Equal(3, Late.Updates);
    }
}
