/*
 * Plays AI trees in a small arena and checks which milestones a role reaches and in what order. A
 * test places a rival, leader or mother with Dummy and the role under test with Add or
 * CreateCharacter, then registers named conditions with Watch. Run steps the world up to a number
 * of frames, counted at 60 a second, and can call back on the way to force input or gather
 * readings. FirstSeen keeps the frame at which a named condition first held, and AssertOrder
 * compares those names. Watches stay with their arena, so one test can run several phases and
 * assert over all of them.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI.Trees;

/// <summary>Each tree on the arena with a fixed seed: what the role does, in order, read from its state.</summary>
[Collection("Host")]
public class TreeScenarioTests
{
    /// <summary>
    /// The milestones mix intent and movement: the first reads the destination the tree chose, the
    /// next two the distance actually walked, the last the attack. A failure therefore shows
    /// whether deciding, walking or striking broke.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void A_creature_finds_a_rival_walks_to_it_and_claws_it_in_reach(int seed)
    {
        using var a = new TreeArena(seed);
        var rival = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 12));
        var creature = a.Add(CharacterContent.CreatureKind, 31001, ETeam.TeamB, Vector3.Zero, Character.ZombieTreePath);
        // Taken before any frame runs. The rival stands 12 along Z from the creature, so "half
        // way" means closer than about 6.
        float start = TreeArena.Flat(creature, rival);
        float health = rival.m_pCurrentData.m_fHealth;
        a.Watch("heads for the rival", () => Vector3.Distance(creature.m_vAIDestination, rival.LocalPosCache) < 1f);
        a.Watch("half way", () => TreeArena.Flat(creature, rival) < start * 0.5f);
        a.Watch("in reach", () => TreeArena.Flat(creature, rival) < 2.2f);
        // Either sign counts as a strike: a charge under way, or health already below the value
        // read at the start.
        a.Watch("strikes", () => creature.m_eChargeState != EChargeState.End || rival.m_pCurrentData.m_fHealth < health);
        a.Run(60 * 30);
        a.AssertOrder("heads for the rival", "half way", "in reach", "strikes");
        Assert.False(a.World.Log.Contains(LogLevel.Error, ""));
    }

    /// <summary>Told nothing, a partner keeps near its leader; on Square it takes its slot; on Stand it stays while the leader walks off.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    public void A_partner_follows_forms_a_square_on_command_and_stops_on_stand(int seed)
    {
        using var a = new TreeArena(seed);
        var leader = a.Dummy(CharacterContent.HeroKind, -5, ETeam.TeamA, Vector3.Zero);
        var partners = new Role[3];
        for (int i = 0; i < partners.Length; i++)
        {
            // The three start at x = -6, 0 and 6, 14 behind the leader, with ids -6, -7 and -8.
            // The leader is assigned by hand afterwards, and following depends on that link.
            partners[i] = a.Add(CharacterContent.HeroKind, -6 - i, ETeam.TeamA, new Vector3(-6 + 6 * i, 0, -14), Character.FighterTreePath);
            partners[i].m_pLeaderCharacter = leader;
        }
        // Stops at the first partner that is too far, so a single straggler keeps the milestone
        // from being reached. It reads live positions, so the watch judges the current frame.
        bool AllWithin(float d) { foreach (var p in partners) if (TreeArena.Flat(p, leader) > d) return false; return true; }
        a.Watch("follows", () => AllWithin(FighterTuning.Squad.FollowFar + 1f));
        a.Run(60 * 20);
        a.AssertOrder("follows");

        // The order goes to the team rather than to chosen partners. The next line checks that it
        // arrived before any time is spent on walking.
        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Square, ETeam.TeamA);
        Assert.True(partners[0].IsCommand(ECommandType.Square));
        // the team's list is in the order the match knows them: the leader first, then the three at 0.8 apart
        var list = a.Match.m_pCommandTakerDict![ETeam.TeamA][ECommandType.Square];
        // The slot arithmetic below counts from the leader at index 0, so a changed list order
        // would move the expected places.
        Assert.Same(leader, list[0]);
        Vector3 Slot(Role p)
        {
            // Two slots to a row, centred on the leader and turned with it. Index 1 gives row 0,
            // col 1 and the offset (-0.4, 0, 0.4); index 2 gives row 1, col 0 and (0.4, 0, -0.4);
            // index 3 gives (0.4, 0, 0.4).
            int i = list.IndexOf(p);
            int row = i / 2, col = i - row * 2;
            return leader.LocalPosCache + Vector3.Transform(new Vector3(0.8f * (row - 0.5f), 0, 0.8f * (col - 0.5f)), leader.LocalQuaternionCache);
        }
        // Height is dropped before measuring. The tolerance of 0.7 stays below the spacing of 0.8,
        // so a partner standing exactly on a neighbouring slot does not pass.
        bool InSlots() { foreach (var p in partners) { var d = p.LocalPosCache - Slot(p); d.Y = 0; if (d.Length() > 0.7f) return false; } return true; }
        a.Watch("in square", InSlots);
        a.Run(60 * 20);
        // "follows" keeps its frame from the first phase, so this also checks that the square
        // formed after the following.
        a.AssertOrder("follows", "in square");

        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Stand, ETeam.TeamA);
        Assert.False(partners[0].IsCommand(ECommandType.Square));
        // Positions are noted after Stand is given and before the leader moves, so the later
        // comparison holds just the drift during its walk.
        var stood = new Vector3[partners.Length];
        for (int i = 0; i < partners.Length; i++) stood[i] = partners[i].LocalPosCache;
        leader.m_vAIDestination = new Vector3(20, 0, 20);
        // The until condition never turns true, so it cannot cut the run short. The partners must
        // stay put for the full 600 frames, and the leader needs the time to get away.
        a.Run(60 * 10, until: () => false);
        // Without this check the test would pass with a leader that never moved, since partners
        // would then have no reason to follow.
        Assert.True(TreeArena.Flat(leader, partners[0]) > 12f, "the leader walked off");
        for (int i = 0; i < partners.Length; i++)
            // the leader may brush past on its way: a nudge, not a walk after it
            Assert.True(Vector3.Distance(stood[i], partners[i].LocalPosCache) < 2f, $"partner {i} moved from {stood[i]} to {partners[i].LocalPosCache}");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(41)]
    public void A_fighter_takes_out_its_gun_for_a_rival_at_range_shoots_and_reloads(int seed)
    {
        using var a = new TreeArena(seed);
        var rival = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 11));
        var fighter = a.Add(CharacterContent.FighterKind, 31001, ETeam.TeamB, Vector3.Zero, Character.FighterTreePath);
        TreeArena.Arm(fighter, 0, (EItemType.Knife, 1), (EItemType.AK47, 1), (EItemType.None, 0), (EItemType.Ammo762, 90));
        // The knife is listed before the rifle, and the fighter must not begin with a gun in hand.
        // Otherwise "gun out" would hold at once and prove no choice by the tree.
        Assert.IsNotType<GunWeapon>(fighter.m_pAcitveItem);
        GunWeapon? gun = null;
        // Reference level for the magazine. It becomes 3 when the gun appears, so a count of 2
        // means a shot. After the shot it follows the lowest count seen, so a later rise above it
        // means rounds were loaded.
        int loaded = 0;
        a.Watch("gun out", () => fighter.m_pAcitveItem is GunWeapon);
        a.Watch("shoots", () => gun != null && gun.m_pCurrentData.m_iMagAmmo < loaded);
        // Accepts a reload in progress, with its end time still ahead of the game clock, or one
        // already finished, with more rounds than the lowest count. FirstShot keeps a reload
        // before the first shot from counting.
        a.Watch("reloads", () => FirstShot(a) && gun != null && (gun.m_pCurrentData.m_fReloadTime > GameManager.m_fTime || gun.m_pCurrentData.m_iMagAmmo > loaded));
        a.Run(60 * 40, () =>
        {
            // Runs its body once, because gun is no longer null afterwards. The watches on the
            // magazine stay false until then.
            if (gun == null && fighter.m_pAcitveItem is GunWeapon g && g != null)
            {
                // a nearly empty magazine, so the reload comes soon
                gun = g;
                // Both are set in one statement: if loaded were higher than the magazine, "shoots"
                // would hold without a shot.
                gun.m_pCurrentData.m_iMagAmmo = loaded = 3;
            }
            else if (gun != null && a.FirstSeen.ContainsKey("shoots")) loaded = Math.Min(loaded, gun.m_pCurrentData.m_iMagAmmo);
        });
        // Checked ahead of the order so that a fighter that never draws fails with its held item,
        // both positions and the frame.
        Assert.True(a.FirstSeen.ContainsKey("gun out"), $"holds {fighter.m_pAcitveItem?.GetType().Name} {fighter.m_pAcitveItem?.m_eItemType} at {fighter.LocalPosCache}, rival at {rival.LocalPosCache}, frame {a.Frame}");
        a.AssertOrder("gun out", "shoots", "reloads");
    }

    static bool FirstShot(TreeArena a) => a.FirstSeen.ContainsKey("shoots");

    /// <summary>
    /// The pair starts 3 apart, and the archer must first open the distance beyond
    /// RangeTuning.TooClose. Drawing before that breaks the asserted order.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(31)]
    public void An_archer_falls_back_from_a_rival_too_close_then_shoots_from_its_distance(int seed)
    {
        using var a = new TreeArena(seed);
        var rival = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 3));
        var archer = a.Add(CharacterContent.RangeKind, 31001, ETeam.TeamB, Vector3.Zero, Character.RangeTreePath);
        TreeArena.Arm(archer, 0, (EItemType.Bow, 1), (EItemType.None, 0), (EItemType.AmmoArrow, 40));
        // Something is already in hand at the start, so the milestones below concern distance and
        // shooting, not arming.
        Assert.NotNull(archer.m_pAcitveItem);
        a.Watch("backed off", () => TreeArena.Flat(archer, rival) > RangeTuning.TooClose);
        // Holding the attack input or having a charge under way both count as drawing.
        a.Watch("draws", () => archer.m_bPressA || archer.m_eChargeState != EChargeState.End);
        a.Run(60 * 30);
        a.AssertOrder("backed off", "draws");
    }

    [Theory]
    [InlineData(13)]
    [InlineData(57)]
    public void A_clone_keeps_by_its_mother_and_holds_its_attack_while_she_holds_hers(int seed)
    {
        using var a = new TreeArena(seed);
        var mother = a.Dummy(CharacterContent.HeroKind, -5, ETeam.TeamA, Vector3.Zero);
        // Created through the match instead of the arena's Add, so the test names no tree for it.
        // Once the mother is linked and one step has run, the clone must hold the shared clone
        // tree, which the assertion compares by reference.
        var clone = (Role)a.Match.CreateCharacter(-6, CharacterContent.HeroKind, ETeam.TeamA, new Vector3(4, 0, 4), Quaternion.Identity,
            false, false, null, null, true, false, false)!;
        clone.m_pCloneMother = mother;
        a.World.Step();
        Assert.Same(Resources.Load<ExternalBehaviorTree>(Character.CloneTreePath), clone.m_pBehaviourTree!.externalBehavior);
        a.Watch("by her side", () => TreeArena.Flat(clone, mother) < 1.5f);
        a.Run(60 * 10);
        a.AssertOrder("by her side");
        // Baseline: the mother is not attacking, so the clone must not be either. The later count
        // would mean little if the clone pressed all the time.
        Assert.False(clone.m_bPressA);

        int pressedFrames = 0;
        // The first three seconds give the clone time to react and are not counted. In the next
        // 180 frames it must press for more than 120, which leaves room for short gaps but not for
        // a brief tap.
        a.Run(60 * 3, () => mother.m_bPressA = true, until: () => false);
        a.Run(60 * 3, () => { mother.m_bPressA = true; if (clone.m_bPressA) pressedFrames++; }, until: () => false);
        Assert.True(pressedFrames > 60 * 2, $"held {pressedFrames} of 180 frames");
        // Letting go must carry over too: the clone gets 60 frames to release its own attack.
        mother.m_bPressA = false;
        a.Run(60, until: () => false);
        Assert.False(clone.m_bPressA);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(61)]
    public void A_dismissed_hero_walks_away_from_the_squad_for_a_few_seconds_and_leaves_play(int seed)
    {
        using var a = new TreeArena(seed);
        var leader = a.Dummy(CharacterContent.HeroKind, -5, ETeam.TeamA, Vector3.Zero);
        var hero = a.Add(CharacterContent.HeroKind, -6, ETeam.TeamA, new Vector3(2, 0, 0), Character.FighterTreePath);
        // Dismissal is staged by hand: cut the link to the leader, take the hero off the team's
        // list, then swap its tree for the leaving one.
        hero.m_pLeaderCharacter = null;
        a.Match.TeamCharacters(ETeam.TeamA).Remove(hero);
        hero.m_pBehaviourTree!.externalBehavior = Resources.Load<ExternalBehaviorTree>(AITreeContent.SuicideTreePath);
        float start = TreeArena.Flat(hero, leader);
        // The hero starts 2 from the leader, so it has to get more than about 5 away.
        a.Watch("walks away", () => TreeArena.Flat(hero, leader) > start + 3f);
        a.Watch("gone", () => !hero.gameObject.activeSelf);
        a.Run(60 * 15);
        a.AssertOrder("walks away", "gone");
        // WalkMin is turned into frames at 60 a second. A hero that vanished right after its
        // dismissal would satisfy the order of milestones given enough speed, but not this lower
        // bound.
        Assert.True(a.FirstSeen["gone"] >= 60 * SuicideTuning.WalkMin, $"gone at frame {a.FirstSeen["gone"]}");
        Assert.False(hero.m_bIsVisable);
    }

    /// <summary>Blocking a rival's charged attack is for skilled fighters: below the guard level a fighter only swings.</summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.78f, true)]
    [InlineData(1f, true)]
    public void Only_a_skilled_fighter_blocks_a_rival_whose_attack_is_under_way(float level, bool blocks)
    {
        using var a = new TreeArena(29);
        // At 1.2 apart the two are already close, so the outcome depends on the level and not on
        // an approach.
        var rival = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 1.2f));
        var fighter = a.Add(CharacterContent.FighterKind, 31001, ETeam.TeamB, Vector3.Zero, Character.FighterTreePath);
        TreeArena.Arm(fighter, 0, (EItemType.Knife, 1), (EItemType.None, 0));
        // Set after the fighter is created, so that the level of the case is the one in force
        // during the run. The cases place the guard level above 0.2 and no higher than 0.78.
        fighter.m_fAILevel = level;
        a.Watch("blocks", () => fighter.m_bPressB);
        a.Watch("swings", () => fighter.m_eChargeState != EChargeState.End);
        // the rival's swing is always under way
        a.Run(60 * 12, () => rival.m_eChargeState = EChargeState.Charging, until: () => false);
        // Compared both ways. The low level must never block within the 720 frames, which is why
        // the run is given an until that never ends it.
        Assert.Equal(blocks, a.FirstSeen.ContainsKey("blocks"));
        // An idle fighter would also show no block, so the unskilled case must prove that it was
        // fighting.
        if (!blocks) Assert.True(a.FirstSeen.ContainsKey("swings"), "a fighter that does not block still swings");
    }

    [Fact]
    public void A_creature_hit_from_beyond_its_nose_turns_on_the_one_who_hit_it_and_wanders_otherwise()
    {
        using var a = new TreeArena(37);
        // Placed 8 beyond ZombieTuning.Sight, so the creature cannot pick this target by its own
        // sight at the start.
        var shooter = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, ZombieTuning.Sight + 8f));
        var creature = a.Add(CharacterContent.CreatureKind, 31001, ETeam.TeamB, Vector3.Zero, Character.ZombieTreePath);
        // nobody within its nose: it strolls, never toward the shooter in particular
        a.Run(60 * 4, until: () => false);
        // Control phase: after four seconds unprovoked, its destination must not lie within 5 of
        // the shooter. Otherwise the turn checked below might be a coincidence.
        Assert.True(Vector3.Distance(creature.m_vAIDestination, shooter.LocalPosCache) > 5f);
        // Measured after the stroll, because the creature has moved since it was placed.
        float before = TreeArena.Flat(creature, shooter);
        a.Watch("turns on the shooter", () => Vector3.Distance(creature.m_vAIDestination, shooter.LocalPosCache) < 1f);
        a.Watch("closes in", () => TreeArena.Flat(creature, shooter) < before - 4f);
        a.Run(60 * 10, () =>
        {
            // hit again and again from afar
            creature.m_pRivalHostility = shooter;
            creature.m_fBeAttackedTime = GameManager.m_fTime;
        });
        a.AssertOrder("turns on the shooter", "closes in");
    }

    /// <summary>A free horse beside a fighter must not hold it back from a far rival; a mounted fighter rides at the rival and gets off to fight.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fighter_beside_a_horse_or_on_it_still_closes_on_a_far_rival(bool mounted)
    {
        using var a = new TreeArena(3);
        var table = StaticInfo.Instance.m_pCharacterInitialData;
        // The role table belongs to a shared instance and outlives the arena. This remembers
        // whether the horse row was missing, so that the finally block removes a row that the test
        // brought in.
        bool added = !table.ContainsKey(CharacterContent.HorseKind);
        table[CharacterContent.HorseKind] = RoleKindContent.HorseStandIn();
        try
        {
            var rival = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 25));
            var fighter = a.Add(CharacterContent.FighterKind, 31001, ETeam.TeamB, Vector3.Zero, Character.FighterTreePath);
            TreeArena.Arm(fighter, 0, (EItemType.Knife, 1));
            var horse = (AnimalDrivable)a.World.Roles.Create(CharacterContent.HorseKind, 21, ETeam.None, new Vector3(1, 0, 0));
            // With its own tree off, the horse does not wander away, and any riding comes from the
            // fighter.
            horse.m_pBehaviourTree!.enabled = false;
            a.Run(5, null, () => false);
            if (mounted) horse.DriverEnter(fighter, false);
            // Requires the fighter to be still mounted when under 12 of the initial 25 remain, so
            // getting off at once and walking does not count.
            if (mounted) a.Watch("rides halfway", () => fighter.m_pDrivable != null && TreeArena.Flat(fighter, rival) < 12f);
            a.Watch("on foot", () => fighter.m_pDrivable == null);
            a.Watch("close to the rival", () => TreeArena.Flat(fighter, rival) < 3f);
            a.Run(60 * 20);
            // Mounted, "on foot" comes last: the fighter leaves the saddle after coming within 3
            // of the rival. Without a rider, "on foot" holds from the start and has to stay ahead
            // of the arrival.
            if (mounted) a.AssertOrder("rides halfway", "close to the rival", "on foot");
            else a.AssertOrder("on foot", "close to the rival");
        }
        finally
        {
            if (added) table.Remove(CharacterContent.HorseKind);
        }
    }

    /// <summary>A fighter whose gun comes out empty stands to reload rather than walking on into its rival.</summary>
    [Fact]
    public void A_fighter_reloads_an_empty_gun_where_it_stands()
    {
        using var a = new TreeArena(3);
        var rival = a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 25));
        var fighter = a.Add(CharacterContent.FighterKind, 31001, ETeam.TeamB, Vector3.Zero, Character.FighterTreePath);
        TreeArena.Arm(fighter, 0, (EItemType.Knife, 1), (EItemType.AK47, 1), (EItemType.None, 0), (EItemType.Ammo762, 90));
        // Starts at the largest float so that the first measured distance replaces it. The
        // callback then keeps the smallest one.
        float closest = float.MaxValue;
        // Needs a gun in hand with no rounds in it. The 90 loose rounds the fighter carries are
        // what "loaded" later draws on.
        a.Watch("empty gun out", () => fighter.m_pAcitveItem is GunWeapon g && g != null && g.m_pCurrentData.m_iMagAmmo == 0);
        a.Watch("loaded", () => fighter.m_pAcitveItem is GunWeapon g && g != null && g.m_pCurrentData.m_iMagAmmo > 0);
        a.Run(60 * 20, () => closest = Math.Min(closest, TreeArena.Flat(fighter, rival)));
        a.AssertOrder("empty gun out", "loaded");
        // The rival is 25 away at the start. Staying beyond 12 shows that the fighter did not walk
        // in while its gun was empty.
        Assert.True(closest > 12f, $"came within {closest} m while reloading");
    }

    /// <summary>Partners told to hold a square draw the weapon they carry and use it from their slots.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Partners_in_a_square_draw_what_they_carry(bool archer)
    {
        using var a = new TreeArena(3);
        var leader = a.Dummy(CharacterContent.HeroKind, -5, ETeam.TeamA, Vector3.Zero);
        // a hero kind runs the archer's tree in play; the range body's own kind is never spawned and joins no team
        var partner = a.Add(archer ? CharacterContent.HeroKind : CharacterContent.FighterKind, -6, ETeam.TeamA, new Vector3(1, 0, -1),
            archer ? Character.RangeTreePath : Character.FighterTreePath);
        if (archer) TreeArena.Arm(partner, 1, (EItemType.Bow_Green, 1), (EItemType.None, 0), (EItemType.AmmoArrow, 60));
        else TreeArena.Arm(partner, 1, (EItemType.Knife, 1), (EItemType.None, 0));
        partner.m_pLeaderCharacter = leader;
        // The rival's distance suits the weapon: 14 for the bow, 1.5 for the knife.
        a.Dummy(CharacterContent.HeroKind, -4, ETeam.TeamB, new Vector3(0, 0, archer ? 14 : 1.5f));
        a.Run(10, null, () => false);
        InGamePanel.GiveCommand(ESpecialCharacter.None, ECommandType.Square, ETeam.TeamA);
        // Checks the exact item kind, so holding some other item does not count as drawn.
        a.Watch("drawn", () => partner.m_pAcitveItem != null && partner.m_pAcitveItem.m_eItemType == (archer ? EItemType.Bow_Green : EItemType.Knife));
        a.Watch("attacks", () => partner.m_bPressA || partner.m_eChargeState != EChargeState.End);
        Assert.True(partner.IsCommand(ECommandType.Square));
        a.Run(60 * 10);
        a.AssertOrder("drawn", "attacks");
    }
}
