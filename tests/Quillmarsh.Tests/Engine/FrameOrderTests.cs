using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

/// <summary>
/// The frame lists keep execution order then creation order however objects come and go: the
/// pooled-spawn pattern, slots freed and taken back, and changes made in the middle of a pass.
/// </summary>
[Collection("Host")]
public class FrameOrderTests
{
    static readonly List<int> s_ran = new();

    abstract class Unit : Behaviour
    {
        public int Rank;
        public Action? During;
        public override void Update()
        {
            s_ran.Add(Rank);
            During?.Invoke();
        }
    }

    [ExecutionOrder(-10)] sealed class First : Unit { }
    sealed class Middle : Unit { }
    [ExecutionOrder(7)] sealed class Last : Unit { }

    // rank: order band first, then creation; the band is worth more than any creation count
    static Unit Make(GameObject go, int kind, int created)
    {
        Unit u = kind switch { 0 => go.AddComponent<First>(), 1 => go.AddComponent<Middle>(), _ => go.AddComponent<Last>() };
        u.Rank = kind * 100_000 + created;
        return u;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Spawning_and_despawning_keeps_the_order_of_a_list_built_from_scratch(int seed)
    {
        s_ran.Clear();
        var rng = new Random(seed);
        var units = new List<Unit>();
        using var w = new World();
        w.Load("S", () =>
        {
            // a few hundred, so the lists need several blocks, interleaved across the order bands
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject("u" + i);
                units.Add(Make(go, rng.Next(3), i));
                if (rng.Next(3) == 0) go.SetActive(false);
            }
        });
        // copies made later, as a pool would make them, come after every unit of their band
        var original = units[0].gameObject;
        original.SetActive(true);
        for (int i = 0; i < 60; i++)
        {
            var copy = EngineObject.Instantiate(original);
            var u = copy.GetComponent<Unit>()!;
            u.Rank = (u.Rank / 100_000) * 100_000 + 300 + i;
            copy.SetActive(false);
            units.Add(u);
        }

        for (int frame = 0; frame < 120; frame++)
        {
            // 20 out and 20 in each frame, now and then a component switched off on its own
            for (int k = 0; k < 20; k++)
            {
                var a = units[rng.Next(units.Count)].gameObject;
                a.SetActive(!a.activeSelf);
            }
            if (frame % 5 == 0) { var u = units[rng.Next(units.Count)]; u.enabled = !u.enabled; }

            s_ran.Clear();
            w.Step();

            var expected = new List<int>();
            foreach (var u in units) if (u.isActiveAndEnabled) expected.Add(u.Rank);
            expected.Sort();
            Assert.Equal(expected, s_ran);
        }
    }

    [Fact]
    public void Changes_made_during_a_pass_follow_the_slots_and_new_ones_wait_for_the_next_frame()
    {
        s_ran.Clear();
        Unit toggler = null!, aheadOff = null!, offBefore = null!, bounced = null!, fresh = null!;
        using var w = new World();
        w.Load("S", () =>
        {
            toggler = Make(new GameObject("toggler"), 1, 0);
            aheadOff = Make(new GameObject("ahead"), 1, 1);
            offBefore = Make(new GameObject("off"), 1, 2);
            bounced = Make(new GameObject("bounced"), 1, 3);
        });
        w.Step();
        offBefore.gameObject.SetActive(false);
        w.Step();   // its slot stays behind, empty

        toggler.During = () =>
        {
            aheadOff.gameObject.SetActive(false);   // later in the pass: skipped now
            offBefore.gameObject.SetActive(true);   // was off when the pass began: from the next frame
            bounced.gameObject.SetActive(false);    // off and on again in the same pass: still runs
            bounced.gameObject.SetActive(true);
            fresh = Make(new GameObject("fresh"), 0, 4);   // a new one, even in an earlier band: next frame
            toggler.During = null;
        };
        s_ran.Clear();
        w.Step();
        Assert.Equal(new[] { toggler.Rank, bounced.Rank }, s_ran);

        s_ran.Clear();
        w.Step();
        Assert.Equal(new[] { fresh.Rank, toggler.Rank, offBefore.Rank, bounced.Rank }, s_ran);
    }
}
