/*
 * Checks the objects that move characters or open passages: team flags with their revival places,
 * paired skill portals, ladder ends, doorways and crates with occlusion portals, and also the
 * flying slash wave. A test gets its scene from World, places roles with Make, and then steps
 * frames, because the moving and closing happen during steps and not at a call the test makes.
 * Pair and Doorway build the two fixtures that need their parts wired in a fixed order.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using Xunit;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class PortalTests
{
    static RoleWorld World()
    {
        // The world comes first, then the armed content, and cached assets are dropped last so
        // that later loads cannot return something cached before the registration.
        var w = new RoleWorld();
        ArmedContent.Register();
        AssetCache.ReleaseAll();
        return w;
    }

    static Role Make(RoleWorld w, int id, ETeam team, Vector3 at)
    {
        var role = w.Create(CharacterContent.HeroKind, id, team, at);
        // Placing and then stepping once lets the role settle before anything is measured. That
        // frame also runs for whatever else is in the world, so a test that counts frames has
        // already spent one per role made.
        RoleWorld.Place(role, at);
        w.Step();
        return role;
    }

    // ---- flags ----

    [Fact]
    public void A_flag_frees_its_three_spawn_places_and_revives_at_one_of_them()
    {
        using var w = World();
        RandomSource.InitState(7);
        var flag = ArmedLevel.AddFlag("Flag", new Vector3(30f, 0f, 0f), ETeam.TeamB);
        Assert.Equal(3, flag.m_pSpawnTransformList.Count);
        // The places are detached from the flag, which is why its spawn root ends with no children
        // and the positions read below are free of the flag's transform.
        Assert.All(flag.m_pSpawnTransformList, t => Assert.Null(t.parent));
        Assert.Equal(0, flag.m_pSpawnRoot!.childCount);
        Assert.Contains(flag, w.Match.m_pAllFlagList);
        var places = flag.m_pSpawnTransformList.Select(t => t.position).ToList();
        // Twelve draws from three places make it likely that each place comes up, and the fixed
        // seed keeps the draws the same from run to run.
        for (int i = 0; i < 12; i++) Assert.Contains(flag.GetRandomSpawnPos(), places);
        w.Match.Revive(-50, CharacterContent.HeroKind, ETeam.TeamB, Vector3.Zero, Quaternion.Identity, null);
        w.Step();
        var back = w.Match.m_pAllCharacterDict[ETeam.TeamB].Single(c => c.m_iId == -50);
        // Half a metre of slack allows for the revived role settling during the step, so it need
        // not stand exactly on a place.
        Assert.Contains(places, p => Vector3.Distance(p, back.m_pTransform.position) < 0.5f);
    }

    [Fact]
    public void Flags_take_slots_of_thirteen_and_shuffle_the_same_way_for_the_same_seed()
    {
        using var w = World();
        RandomSource.InitState(11);
        var a = ArmedLevel.AddFlag("A", new Vector3(0f, 0f, 30f), ETeam.TeamA);
        // The seed is set again because the first flag has already used up draws; without this the
        // second shuffle would continue the sequence and give another order.
        RandomSource.InitState(11);
        var b = ArmedLevel.AddFlag("B", new Vector3(0f, 0f, 30f), ETeam.TeamA);
        Assert.Equal(a.m_pSpawnTransformList.Select(t => t.name), b.m_pSpawnTransformList.Select(t => t.name));
        // Slots wrap at thirteen: a flag at slot 4 is followed by 5, and one at slot 12 by 0.
        Assert.Equal((a.m_iFlagSlot + 1) % 13, b.m_iFlagSlot);
    }

    // ---- skill portals ----

    static (Portal a, Portal b, Role owner) Pair(RoleWorld w, Vector3 at, Vector3 exit)
    {
        // The owner is a teammate too, so it stands about 22 metres from the entrance and farther
        // still from the exit, where neither end can move it.
        var owner = Make(w, -3, ETeam.TeamA, new Vector3(-10f, 0f, -10f));
        var magic = new Magic(EMagicType.Portal, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.Portal };
        owner.m_pCurrentMagic = magic;
        // Both ends are taken before either is cast, because each cast must be handed the other
        // end as its partner.
        var a = (Portal)w.Match.TakeRoleActionUnit(nameof(Portal), 0f)!;
        var b = (Portal)w.Match.TakeRoleActionUnit(nameof(Portal), 0f)!;
        a.CastDamage(owner, magic, b, at, Quaternion.Identity);
        b.CastDamage(owner, magic, a, exit, Quaternion.Identity);
        return (a, b, owner);
    }

    [Fact]
    public void A_teammate_within_reach_comes_out_at_the_partner_and_is_not_sent_back_while_its_clock_runs()
    {
        using var w = World();
        var entrance = new Vector3(0f, 0f, 10f);
        var exit = new Vector3(20f, 0f, 10f);
        var (a, b, _) = Pair(w, entrance, exit);
        Assert.Contains(a, w.Match.m_pAllMagicDict[ETeam.TeamA][EMagicType.Portal]);
        // At 1.6 metres the mate is inside the reach; the 1.8 metre row of the next test is
        // outside it, so the limit lies between the two.
        var mate = Make(w, -4, ETeam.TeamA, entrance + new Vector3(1.6f, 0f, 0f));
        w.Step(7);
        Assert.True(Vector3.Distance(exit, mate.LocalPosCache) < 0.3f, $"{mate.LocalPosCache}");
        // The mate now stands on the partner's own spot, so distance alone would send it back
        // during this second.
        w.StepSeconds(1f);
        Assert.True(Vector3.Distance(exit, mate.LocalPosCache) < 0.3f, "its exit clock keeps it from going straight back");
        Assert.True(a.m_bActiveGo && b.m_bActiveGo);
    }

    /// <summary>
    /// Each row fails one condition alone: the rival at 1 metre is near enough but on the wrong
    /// side, and the mate at 1.8 metres is on the right side but too far.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamB, 1f)]
    [InlineData(ETeam.TeamA, 1.8f)]
    public void A_rival_or_a_mate_out_of_reach_is_not_moved(ETeam team, float offset)
    {
        using var w = World();
        var entrance = new Vector3(0f, 0f, 10f);
        Pair(w, entrance, new Vector3(20f, 0f, 10f));
        var walker = Make(w, -5, team, entrance + new Vector3(offset, 0f, 0f));
        w.Step(13);
        Assert.True(Vector3.Distance(entrance, walker.LocalPosCache) < 2f);
    }

    [Fact]
    public void The_owner_s_death_closes_both_ends_in_the_same_frame()
    {
        using var w = World();
        var (a, b, owner) = Pair(w, new Vector3(0f, 0f, 10f), new Vector3(20f, 0f, 10f));
        // Kept before the death, so that the skill's list can be checked whatever the owner's
        // field holds afterwards.
        var magic = owner.m_pCurrentMagic!;
        owner.m_pCurrentData.m_fHealth = 0f;
        // A single step has to notice the death, switch off both ends and empty both the skill's
        // unit list and the match's portal list.
        w.Step();
        Assert.False(a.m_bActiveGo);
        Assert.False(b.m_bActiveGo);
        Assert.Empty(magic.m_pMagicUnitList);
        Assert.Empty(w.Match.m_pAllMagicDict[ETeam.TeamA][EMagicType.Portal]);
    }

    // ---- ladder ends ----

    [Fact]
    public void A_ladder_end_moves_anyone_of_any_team_one_each_six_frames()
    {
        using var w = World();
        LadderPortal End(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            return go.AddComponent<LadderPortal>();
        }
        var bottom = End("Bottom", new Vector3(0f, 0f, 20f));
        var top = End("Top", new Vector3(0f, 3f, 24f));
        bottom.m_pOtherLadderPortal = top;
        top.m_pOtherLadderPortal = bottom;
        // The two climbers stand 0.5 and 1 metre from the bottom end and on different sides, so
        // distance decides who goes first and team plays no part. Up draws its line at Z 22,
        // halfway between the ends at 20 and 24.
        var first = Make(w, -6, ETeam.TeamB, new Vector3(0.5f, 0f, 20f));
        var second = Make(w, -7, ETeam.None, new Vector3(-1f, 0f, 20f));
        bool Up(Character c) => c.LocalPosCache.Z > 22f;
        w.Step(6);
        // Counting both proves that one climber went and not two; the next assertion then says
        // which.
        Assert.Equal(1, (Up(first) ? 1 : 0) + (Up(second) ? 1 : 0));
        Assert.True(Up(first), "the nearest goes first");
        w.StepSeconds(0.6f);
        Assert.True(Up(second), "the other follows once the nearest is looked for again");
    }

    [Fact]
    public void The_armed_levels_ladder_sends_a_climber_from_the_bottom_end_to_the_top()
    {
        using var w = World();
        var level = ArmedLevel.Add(new Vector3(40f, 0f, 0f));
        var bottom = level.m_pLadderBottom!;
        var top = level.m_pLadderTop!;
        // the ends measure from their cached places, which must be where they stand
        Assert.Equal(bottom.transform.position, bottom.LocalPosCache);
        Assert.Equal(top.transform.position, top.LocalPosCache);
        var climber = Make(w, -8, ETeam.TeamA, bottom.transform.position + new Vector3(0.3f, 0f, 0f));
        w.Step(6);
        Assert.True(Vector3.Distance(climber.LocalPosCache, top.transform.position) < 2f, $"the climber stands at {climber.LocalPosCache}");
    }

    // ---- doors and boxes ----

    static DoorsPortal Doorway(RoleWorld w, out Transform main, out Transform other, out OcclusionPortal portal)
    {
        var go = new GameObject("Doorway");
        // The object stays inactive until both leaves are assigned, so that the doors component
        // starts up with its fields set.
        go.SetActive(false);
        portal = go.AddComponent<OcclusionPortal>();
        portal.open = false;
        var doors = go.AddComponent<DoorsPortal>();
        main = new GameObject("Main").transform;
        main.SetParent(go.transform, false);
        other = new GameObject("Other").transform;
        other.SetParent(go.transform, false);
        doors.m_pDoorMain = main;
        doors.m_pDoorOther = other;
        go.SetActive(true);
        // The leaves are still unturned in this frame, so their closed way is +Z, which the snap
        // is measured against later.
        w.Step();
        return doors;
    }

    [Fact]
    public void A_leaf_open_by_twenty_degrees_opens_the_doorway_and_one_back_within_the_margin_snaps_shut()
    {
        using var w = World();
        var doors = Doorway(w, out var main, out var other, out var portal);
        Assert.Null(main.parent);
        Assert.False(portal.open);
        main.rotation = MathQ.Euler(0f, 20f, 0f);
        w.Step();
        Assert.True(portal.open);
        // Ten degrees is inside the margin, so the doorway closes and the leaf is also turned the
        // rest of the way to its closed direction.
        main.rotation = MathQ.Euler(0f, 10f, 0f);
        w.Step();
        Assert.False(portal.open);
        Assert.True(Vector3.Distance(Vector3.UnitZ, main.forward) < 1e-4f, "the leaf snapped to its closed way");
        // The other leaf turns in the opposite direction while the main one is shut, so this
        // covers both the sign of the angle and a single leaf being enough.
        other.rotation = MathQ.Euler(0f, -30f, 0f);
        w.Step();
        Assert.True(portal.open, "either leaf keeps it open");
        Assert.True(doors.m_bOpenThisFrame);
    }

    /// <summary>
    /// The rows sit on both sides of the limit. As dot products with the closed direction, 12
    /// degrees gives about 0.978 and 13.5 degrees about 0.972, so a smaller dot means open.
    /// </summary>
    [Theory]
    [InlineData(12f, false)]
    [InlineData(13.5f, true)]
    public void A_leaf_counts_as_open_past_about_twelve_point_eight_degrees(float degrees, bool open) =>
        Assert.Equal(open, DoorsPortal.IsOpen(Vector3.Transform(Vector3.UnitZ, MathQ.Euler(0f, degrees, 0f)), Vector3.UnitZ));

    [Fact]
    public void A_box_opens_its_chosen_portal_while_shown_and_closes_it_while_hidden()
    {
        using var w = World();
        var place = new GameObject("Place").transform;
        var crate = new GameObject("Crate");
        crate.SetActive(false);
        crate.transform.SetParent(place, false);
        var kept = new GameObject("Kept").AddComponent<OcclusionPortal>();
        var chosen = new GameObject("Chosen").AddComponent<OcclusionPortal>();
        kept.transform.SetParent(crate.transform, false);
        chosen.transform.SetParent(crate.transform, false);
        kept.open = false;
        chosen.open = false;
        // Index 1 picks the second portal under the crate. Index 5 is past the end of the two and
        // must be passed over without an error.
        crate.AddComponent<BoxPortal>().m_pOpenIndexArray = [1, 5];
        crate.SetActive(true);
        // The chosen portal moves out to the crate's parent, so hiding the crate does not
        // deactivate the portal object along with it.
        Assert.Same(place, chosen.transform.parent);
        Assert.True(chosen.open);
        Assert.False(kept.open);
        crate.SetActive(false);
        Assert.False(chosen.open);
    }

    // ---- slash wave ----

    [Fact]
    public void A_slash_wave_flies_at_twenty_eight_with_its_skill_s_attack_and_comes_back_with_clean_trails()
    {
        using var w = World();
        var caster = Make(w, -8, ETeam.TeamA, new Vector3(-20f, 0f, 0f));
        caster.m_pCurrentMagic = new Magic(EMagicType.SwordEnergyWave, ESkillVAnimation.None, "", "") { m_fAttack = 55f };
        // The wave is taken with 0.5 seconds, so it must still fly at the first check after 0.3
        // seconds and be gone at the second after 0.6.
        var wave = (SwordEnergyWave)w.Match.TakeRoleActionUnit(nameof(SwordEnergyWave), 0.5f)!;
        // Thirty metres up, the path is clear of the ground and of the caster.
        wave.Shot(caster, new Vector3(0f, 30f, 0f), Vector3.UnitX);
        Assert.Equal(28f, wave.m_fSpeed);
        Assert.Equal(55f, wave.m_fAttack);
        w.StepSeconds(0.3f);
        // 28 metres a second for 0.3 seconds is 8.4 metres; the range leaves room for a few frames
        // either way.
        Assert.InRange(wave.transform.position.X, 7f, 9.5f);
        Assert.True(wave.m_pTrailRenderer1!.positionCount > 0);
        w.StepSeconds(0.3f);
        Assert.False(wave.m_bActiveGo);
        // Leftover trail points would be drawn as a streak from the old place when the wave is
        // used again.
        Assert.Equal(0, wave.m_pTrailRenderer0!.positionCount);
        Assert.Equal(0, wave.m_pTrailRenderer1.positionCount);
        Assert.Equal(0, wave.m_pTrailRenderer2!.positionCount);
    }
}
