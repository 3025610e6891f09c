/*
 * Builds a fresh RoleWorld in nearly each test, advances it by frames or seconds and then reads
 * the state the units are left in. Gold and blood come out of the match's pools through Take,
 * while drop things and walls are components added to new primitives, so a step has to run before
 * what they set up for themselves can be checked. The level table and a role's initial data row
 * are changed in place for a test and put back in a finally block.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Skills.SkillUnitSupport;

namespace Quillmarsh.Tests.Game.Skills;

/// <summary>Gold and its experience, drop things, blood sounds and the walls that watch the player.</summary>
[Collection("Host")]
public class PickupAndMarkerTests
{
    [Fact]
    public void Gold_thrown_with_no_speed_lands_where_it_started_waits_outside_the_radius_and_flies_in_when_the_player_comes()
    {
        using var w = new RoleWorld();
        // About 25 units from the gold, so nothing draws it in while the arc and the rest after it
        // are checked.
        var player = Player(w, new Vector3(0, 0, 30));
        var start = new Vector3(2, 0.5f, 5);
        var gold = Take(w.Match.m_pDropGoldPool, 30f);
        gold.Init(1, start, Vector3.Zero);
        w.StepSeconds(0.6f);
        // The gold rises although the speed passed to Init is zero: the arc's lift does not come
        // from that argument.
        Assert.True(gold.transform.position.Y > start.Y + 1f);
        w.StepSeconds(1f);
        // the arc's own steps bring it back to within a hand of its start, straight above it
        var landed = gold.transform.position;
        Assert.Equal((start.X, start.Z), (landed.X, landed.Z));
        Assert.InRange(landed.Y - start.Y, -0.3f, 0.3f);
        // Exact equality after two more seconds shows that the gold rests, without even a small
        // drift.
        w.StepSeconds(2f);
        Assert.Equal(landed, gold.transform.position);

        int exp = w.Match.m_iExp;
        // Now 4 units from the gold's start along Z, near enough to draw it in.
        RoleWorld.Place(player, new Vector3(2, 0, 9));
        w.Step(2);
        // Both distances are taken to the player's new place, so the difference comes from the
        // gold's movement alone.
        Assert.True(Vector3.Distance(gold.LocalPosCache, player.LocalPosCache) < Vector3.Distance(start, player.LocalPosCache));
        w.Characters.World.Host.StepUntil(() => !gold.m_bActiveGo, 120);
        Assert.False(gold.m_bActiveGo);
        Assert.Equal(exp + 1, w.Match.m_iExp);
    }

    /// <summary>
    /// One piece of gold is worth one point, so starting at need - 1 reaches the requirement
    /// exactly. Level 1 becomes (2, 0), while the top level keeps its number and holds the full
    /// need.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(DropGold.TopLevel, false)]
    public void Gold_at_the_levels_requirement_raises_the_level_below_the_top(int level, bool rises)
    {
        using var w = new RoleWorld();
        Player(w, new Vector3(0, 0, 5));
        var table = StaticInfo.Instance.m_pLevelUpExpDict;
        bool added = !table.ContainsKey(level);
        // A level without a row gets a temporary need of 10, so the gold takes experience from 9
        // to 10; the finally block removes only a row added here.
        if (added) table[level] = 10;
        try
        {
            int need = table[level];
            w.Match.m_iLevel = level;
            w.Match.m_iExp = need - 1;
            var gold = Take(w.Match.m_pDropGoldPool, 30f);
            gold.PlayerGet();
            Assert.Equal(rises ? (level + 1, 0) : (level, need), (w.Match.m_iLevel, w.Match.m_iExp));
        }
        finally { if (added) table.Remove(level); }
    }

    /// <summary>
    /// The step lies between 2429 and 2430: the delay drops from 1 to 0.3 seconds at 2430 itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2429, 1f)]
    [InlineData(2430, 0.3f)]
    [InlineData(9000, 0.3f)]
    public void A_drop_things_fall_delay_follows_the_ladder_score(int score, float delay)
    {
        Assert.Equal(delay, DropThing.FallDelay(score), 4);
    }

    [Fact]
    public void A_drop_thing_ignores_props_and_falls_after_a_bodys_touch_then_vanishes()
    {
        using var w = new RoleWorld();
        // A score of 0 gives a fall delay of 1 second, on which the waits below rest.
        AdUnlockData.Instance.m_iLadderScore = 0;
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var body = go.AddComponent<Rigidbody>();
        var thing = go.AddComponent<DropThing>();
        w.Step();
        Assert.True(body.isKinematic);
        Assert.Contains(thing, Match.m_pAllDropThingList!);

        // Makes a collision by hand with a sphere on the given layer, so the handler can be called
        // without physics bringing bodies together.
        Collision Touch(string layer)
        {
            var other = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            other.layer = LayerMask.NameToLayer(layer);
            return new Collision { collider = other.GetComponent<Collider>()! };
        }

        thing.OnCollisionEnter(Touch("Item"));
        // Longer than the 1 second delay, so a fall begun by the prop would show by now.
        w.StepSeconds(1.2f);
        Assert.True(body.isKinematic);
        Assert.Contains(thing, Match.m_pAllDropThingList!);

        thing.OnCollisionEnter(Touch("WholeBody"));
        // The thing leaves the list on the touch itself, before its fall begins.
        Assert.DoesNotContain(thing, Match.m_pAllDropThingList!);
        // The two waits enclose the delay: still held at 0.9 seconds, let go by 1.05.
        w.StepSeconds(0.9f);
        Assert.True(body.isKinematic);
        w.StepSeconds(0.15f);
        Assert.False(body.isKinematic);
        w.StepSeconds(0.8f);
        // The variable still holds a reference, so this relies on the engine's equality, by which
        // a destroyed object equals null.
        Assert.True(thing == null);
    }

    /// <summary>
    /// A bullet's sound is still missing after 8 frames and present after 10; a melee sound is
    /// there within the first.
    /// </summary>
    [Theory]
    [InlineData(EImpactKind.Melee, 1, 1)]
    [InlineData(EImpactKind.Bullet, 8, 0)]
    [InlineData(EImpactKind.Bullet, 10, 1)]
    public void A_shots_blood_sounds_a_moment_late_a_blades_at_once(EImpactKind kind, int frames, int sounded)
    {
        using var w = new RoleWorld();
        var blood = Take(w.Match.m_pBloodPool, 1f);
        var history = w.Characters.World.Host.Audio.History;
        int before = history.Count;
        blood.PlayAudio(kind);
        w.Step(frames);
        Assert.Equal(before + sounded, history.Count);
        // going back stops what still waits
        blood.PlayAudio(EImpactKind.Bullet);
        blood.Collect();
        int after = history.Count;
        // More than the 10 frames in which a bullet's sound was heard above, so silence here means
        // it was cancelled.
        w.Step(12);
        Assert.Equal(after, history.Count);
    }

    static ForbiddenWall Wall(Vector3 forbidden, bool less)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var wall = go.AddComponent<ForbiddenWall>();
        wall.m_vForbidden = forbidden;
        wall.m_bLess = less;
        wall.m_pMeshRenderer = go.GetComponent<MeshRenderer>();
        return wall;
    }

    /// <summary>
    /// The order is X, then Z, then Y: (5, 0, 7) gives X, and (0, 3, -7) gives Z although Y is set
    /// too. With nothing set the axis is Y and the limit 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, EAxis.Y, 0f)]
    [InlineData(5f, 0f, 7f, EAxis.X, 5f)]
    [InlineData(0f, 3f, -7f, EAxis.Z, -7f)]
    [InlineData(0f, 3f, 0f, EAxis.Y, 3f)]
    public void A_forbidden_wall_takes_its_axis_from_the_first_set_coordinate(float x, float y, float z, EAxis axis, float limit)
    {
        using var w = new RoleWorld();
        var wall = Wall(new Vector3(x, y, z), false);
        w.Step();
        Assert.Equal((axis, limit), (wall.m_eAxis, wall.m_fLimit));
        Assert.False(wall.m_pMeshRenderer!.enabled);
    }

    /// <summary>
    /// With a radius of 0.5 the reach is 40 * 0.5 = 20, so from the wall at 100 the player is
    /// inside at 119 and outside at 121.
    /// </summary>
    [Fact]
    public void A_lower_limit_wall_shows_while_the_player_is_within_40_radii_of_it()
    {
        using var w = new RoleWorld();
        var player = Player(w, new Vector3(0, 0, 0));
        var row = player.m_pInitialData!;
        float radius = row.m_fRadius;
        row.m_fRadius = 0.5f;
        try
        {
            var wall = Wall(new Vector3(0, 0, 100f), true);
            RoleWorld.Place(player, new Vector3(0, 0, 119f));
            w.Step(2);
            Assert.True(wall.m_pMeshRenderer!.enabled);
            RoleWorld.Place(player, new Vector3(0, 0, 121f));
            w.Step(2);
            Assert.False(wall.m_pMeshRenderer.enabled);
        }
        finally { row.m_fRadius = radius; }
    }

    /// <summary>
    /// At 9 ahead the wall stays at 0; at 20 ahead it starts.
    /// </summary>
    [Fact]
    public void An_electric_wall_waits_until_the_player_is_10_ahead_then_keeps_pace()
    {
        using var w = new RoleWorld();
        var player = Player(w, new Vector3(0, 0, 9f));
        var wall = new GameObject("Wall").AddComponent<ElectricWall>();
        w.Step(10);
        Assert.Equal(0f, wall.transform.position.Z);
        RoleWorld.Place(player, new Vector3(0, 0, 20f));
        w.Step();
        float z = wall.transform.position.Z;
        w.StepSeconds(0.5f);
        // Compared at zero decimals, so about 5 units in half a second, or 10 a second, is
        // accepted.
        Assert.Equal(5f, wall.transform.position.Z - z, 0);
        Assert.True(wall.transform.position.Z > 0f);
    }
}
