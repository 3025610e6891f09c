/*
 * Checks the ridden horse: how it gains and loses speed, turns, asks for paths, tramples rivals,
 * changes sides with its rider and takes hits. HorseWorld adds the horse's record and saves the
 * static frame time and knockdown draw, which tests overwrite freely and Dispose restores. Tests
 * of a single movement step set the frame time and call the horse's method directly, while the
 * others step the world. Charge prepares the trample tests with a mounted horse and a victim just
 * ahead.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public class RiddenAnimalTests
{
    /// <summary>A horse stand-in record for the test, removed again afterwards.</summary>
    sealed class HorseWorld : IDisposable
    {
        public readonly RoleWorld W = new();
        readonly bool m_bAdded;
        /// <summary>
        /// This and the draw below are read when the world is built, before the test can change
        /// them.
        /// </summary>
        readonly float m_fDelta = GameManager.m_fDeltaTime;
        readonly Func<float> m_pDraw = AnimalDrivable.KnockdownDraw;

        public HorseWorld(int backPack = 0)
        {
            var record = RoleKindContent.HorseStandIn();
            record.m_iBackPackCount = backPack;
            var table = StaticInfo.Instance.m_pCharacterInitialData;
            // Asked before the write, since afterwards the key is present in either case.
            m_bAdded = !table.ContainsKey(CharacterContent.HorseKind);
            table[CharacterContent.HorseKind] = record;
        }

        public Horse Horse(Vector3 at, ETeam team = ETeam.None) => (Horse)W.Create(CharacterContent.HorseKind, 21, team, at);

        /// <summary>
        /// Riders and trample victims are both made here; just the id, side and place differ.
        /// </summary>
        public Role Rider(int id, ETeam team, Vector3 at) => W.Create(CharacterContent.HeroKind, id, team, at);

        public void Dispose()
        {
            GameManager.m_fDeltaTime = m_fDelta;
            AnimalDrivable.KnockdownDraw = m_pDraw;
            if (m_bAdded) StaticInfo.Instance.m_pCharacterInitialData.Remove(CharacterContent.HorseKind);
            W.Dispose();
        }
    }

    /// <summary>
    /// The plain step is 4 times 0.1 = 0.4. A slow animal gains five times that, 2, and the row
    /// from 1.7 shows that the starting speed decides, even when the result is well past the limit.
    /// Braking takes four times 0.4, so 2 falls to 0.4, and zero does not go below zero.
    /// </summary>
    public static TheoryData<float, bool, float> Speeds => new()
    {
        // start speed, accelerating, expected speed after one 0.1 s step (acceleration 4)
        { 0f, true, 2f },
        { 1.7f, true, 3.7f },
        { 2f, true, 2.4f },
        { 2f, false, 0.4f },
        { 0f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void An_animal_speeds_up_five_times_faster_while_slow_and_brakes_at_four_times(float start, bool accelerate, float expected)
    {
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        GameManager.m_fDeltaTime = 0.1f;
        horse.m_pCurrentData.m_fSpeed = start;
        if (accelerate) horse.Acceleration(); else horse.Deceleration();
        Assert.Equal(expected, horse.m_pCurrentData.m_fSpeed, 3);
    }

    /// <summary>
    /// At 150 degrees a second, 0.1 seconds gives 15 degrees. That would just close the first row's
    /// gap, yet the horse holds its course because the gap is under twenty. The second row turns
    /// half of its 30, and in the third, 0.15 seconds is long enough for the turn to be finished
    /// outright.
    /// </summary>
    public static TheoryData<float, float, float> Turns => new()
    {
        // degrees to the target, frame time, expected degrees turned (turning rate 150 per second)
        { 15f, 0.1f, 0f },
        { 30f, 0.1f, 15f },
        { 30f, 0.15f, 30f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Under_twenty_degrees_it_holds_its_course_otherwise_it_steps_or_snaps(float angle, float dt, float turned)
    {
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        horse.LocalQuaternionCache = Quaternion.Identity;
        horse.m_fTurnAmount = 0f;
        GameManager.m_fDeltaTime = dt;
        float rad = angle * Mathf.Deg2Rad;
        // The sine goes to X and the cosine to Z, so the angle is measured from +Z, which is where
        // the identity rotation faces.
        horse.m_vToWardDir = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        horse.TurnStep(true);
        Assert.Equal(turned, Role.AngleDegrees(Vector3.UnitZ, horse.ForwardCache), 1);
        // The turn time grows by the frame time while a turn is under way, and is zero when the
        // course is held or the turn is finished.
        Assert.Equal(turned > 0f && turned < angle ? dt : 0f, horse.m_fTurnAmount, 4);
    }

    [Fact]
    public void Without_a_path_for_five_seconds_the_stored_destination_is_raised_to_ask_again()
    {
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        horse.m_bIsAi = true;
        GameManager.m_fDeltaTime = 0.1f;
        // The horse asks for paths on its own slot out of eight frames. No world step runs here,
        // so the remainder stays on that slot and each Move call counts as its turn.
        GameManager.m_iTimeframeCountRemainder8 = horse.m_iFrameSlot;
        var target = new Vector3(4, 0, 30);
        horse.Move(target);
        Assert.Equal(target, horse.m_vLastNavDestination);
        // Raised once the timer reaches 5 s; the next slot then asks for the path again from the real target.
        int moves = 0;
        // The raised Y is the signal to stop, and the cap of 100 ends the loop should it never
        // come.
        while (horse.m_vLastNavDestination.Y == target.Y && moves < 100)
        {
            horse.Move(target);
            moves++;
        }
        // Five seconds at 0.1 a call is 50 calls; one either way allows for rounding in the summed
        // floats.
        Assert.InRange(moves, 49, 51);
        // The small raise makes the stored destination differ from the target, so the next Move
        // takes the target as new and stores it again.
        Assert.Equal(target.Y + 0.1f, horse.m_vLastNavDestination.Y, 4);
        horse.Move(target);
        Assert.Equal(target, horse.m_vLastNavDestination);
    }

    [Fact]
    public void The_riders_stick_forward_speeds_the_animal_up_and_carries_it_forward()
    {
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        var rider = h.Rider(0, ETeam.TeamA, new Vector3(3, 0, 6));
        horse.DriverEnter(rider, false);
        var start = horse.LocalPosCache;
        for (int i = 0; i < 30; i++)
        {
            // The stick is fed before each step, as the input has to be there when the horse moves
            // in that frame.
            rider.OnLocomotion(new Vector2(0, 1));
            h.W.Step();
        }
        Assert.True(horse.m_pCurrentData.m_fSpeed > 1.75f, $"speed {horse.m_pCurrentData.m_fSpeed}");
        Assert.True(Vector3.Distance(start, horse.LocalPosCache) > 0.5f);
    }

    [Fact]
    public void A_slope_caps_the_speed_by_the_cube_of_the_grounds_up_dot()
    {
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        horse.m_bIsAi = false;
        GameManager.m_fDeltaTime = 0.01f;
        // Far above any allowed speed, and with a frame of 0.01 seconds, so the result is set by
        // the cap and not by speeding up or braking.
        horse.m_pCurrentData.m_fSpeed = 100f;
        horse.m_bOnSlope = true;
        horse.m_fGroundUpDot = 0.9f;
        horse.Move(horse.LocalPosCache + Vector3.UnitZ * 5f);
        // The cube of 0.9 is 0.729, so this slope leaves about 73 percent of the top speed.
        Assert.Equal(horse.MaxSpeed() * 0.729f, horse.m_pCurrentData.m_fSpeed, 3);
    }

    /// <summary>
    /// Mounts a rider so that the horse has a side, and puts a rival 1.5 metres ahead, moved by the
    /// given offset. The horse is turned to +Z after the first step and the victim placed anew, so
    /// offsets along X are exactly sideways.
    /// </summary>
    static (Horse horse, Role rider, Role victim) Charge(HorseWorld h, Vector3 victimOffset)
    {
        var horse = h.Horse(new Vector3(4, 0, 6));
        var rider = h.Rider(0, ETeam.TeamA, new Vector3(3, 0, 6));
        horse.DriverEnter(rider, false);
        var victim = h.Rider(-30, ETeam.TeamB, new Vector3(4, 0, 6) + horse.ForwardCache * 1.5f + victimOffset);
        h.W.Step();
        horse.LocalQuaternionCache = Quaternion.Identity;
        RoleWorld.Place(victim, new Vector3(4, 0, 6) + Vector3.UnitZ * 1.5f + victimOffset);
        h.W.Step();
        victim.m_bIsVisable = true;
        // Set after the last step, because a step works out the velocity of a standing horse anew
        // and a trample needs it to be moving.
        horse.m_vLocalVelocity = new Vector3(0, 0, 3);
        horse.m_pCurrentData.m_fAttack = 10f;
        return (horse, rider, victim);
    }

    [Fact]
    public void A_trample_hits_the_rival_just_ahead_at_most_once_a_second()
    {
        using var h = new HorseWorld();
        var (horse, _, victim) = Charge(h, Vector3.Zero);
        float full = victim.m_pCurrentData.m_fHealth;
        horse.Trample();
        float once = victim.m_pCurrentData.m_fHealth;
        Assert.True(once < full);
        // Called again with no time passed, so the second trample must do nothing.
        horse.Trample();
        Assert.Equal(once, victim.m_pCurrentData.m_fHealth);
        h.W.StepSeconds(1.1f);
        horse.m_vLocalVelocity = new Vector3(0, 0, 3);
        // The victim's own protection after a hit is ended by hand, so that the horse's limit of
        // one second is the thing being tested.
        victim.m_pInvincibleClock.EndNow();
        horse.Trample();
        Assert.True(victim.m_pCurrentData.m_fHealth < once);
    }

    [Fact]
    public void No_trample_outside_a_metre_of_the_point_ahead_and_a_riding_victim_stops_the_animal()
    {
        using var h = new HorseWorld();
        // 1.2 metres to the side is outside the metre around the point ahead, although the victim
        // is a rival and the horse is moving.
        var (horse, _, victim) = Charge(h, new Vector3(1.2f, 0, 0));
        float full = victim.m_pCurrentData.m_fHealth;
        horse.Trample();
        Assert.Equal(full, victim.m_pCurrentData.m_fHealth);

        RoleWorld.Place(victim, horse.LocalPosCache + Vector3.UnitZ * 1.5f);
        h.W.Step();
        horse.m_vLocalVelocity = new Vector3(0, 0, 3);
        // Now the place is right but the victim is mounted: it loses no health, and the horse's
        // speed drops from 5 to zero.
        victim.m_pDrivable = new GameObject("Mount").AddComponent<FakeSeat>();
        horse.m_pCurrentData.m_fSpeed = 5f;
        horse.Trample();
        Assert.Equal(full, victim.m_pCurrentData.m_fHealth);
        Assert.Equal(0f, horse.m_pCurrentData.m_fSpeed);
        // The victim never really entered this seat, so the link is cut before the world is taken
        // down.
        victim.m_pDrivable = null;
    }

    /// <summary>
    /// The two draws lie at the ends of the range from 0 to 1, so the test holds for any chance in
    /// between and does not fix its value.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.999f, false)]
    public void A_fast_trample_knocks_the_victim_down_by_its_chance(float draw, bool knocked)
    {
        using var h = new HorseWorld();
        var (horse, _, victim) = Charge(h, Vector3.Zero);
        // Enough health to survive the hit, since a dead victim could not show whether it was
        // knocked down.
        victim.m_pCurrentData.m_fHealth = 1e6f;
        horse.m_pCurrentData.m_fSpeed = horse.m_pInitialData!.m_fSpeed;
        AnimalDrivable.KnockdownDraw = () => draw;
        horse.Trample();
        // The clock is not yet due while the victim lies without control.
        Assert.Equal(knocked, !victim.m_pLoseControlClock.IsDue());
    }

    [Fact]
    public void A_pack_animal_keeps_its_riders_side_and_rejoins_that_sides_characters()
    {
        using var h = new HorseWorld(backPack: 2);
        var horse = h.Horse(new Vector3(4, 0, 6));
        var rider = h.Rider(40, ETeam.TeamA, new Vector3(3, 0, 6));
        // Without a rider the horse is listed among the characters of no side. Mounting takes it
        // off that list and files it under the rider's side in the animal dictionary.
        Assert.Contains(horse, h.W.Match.TeamCharacters(ETeam.None));
        horse.DriverEnter(rider, false);
        Assert.DoesNotContain(horse, h.W.Match.TeamCharacters(ETeam.None));
        Assert.Contains(horse, h.W.Match.m_pAllAnimalDrivableDict[ETeam.TeamA]);
        horse.DriverExit(rider);
        // The horse keeps side A after the rider leaves and fights on as one of its characters,
        // but the animal dictionary puts it back under no side, where riderless animals are kept.
        Assert.Equal(ETeam.TeamA, horse.m_eTeam);
        Assert.Contains(horse, h.W.Match.TeamCharacters(ETeam.TeamA));
        Assert.Contains(horse, h.W.Match.m_pAllAnimalDrivableDict[ETeam.None]);
        Assert.DoesNotContain(horse, h.W.Match.m_pAllAnimalDrivableDict[ETeam.TeamA]);
    }

    [Fact]
    public void The_saddle_hides_under_a_rider_and_a_plain_animal_goes_back_to_no_side()
    {
        // The default of no backpack slots makes this a plain animal, which is what sends it back
        // to no side on exit, unlike the pack animal above.
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        var rider = h.Rider(41, ETeam.TeamB, new Vector3(3, 0, 6));
        horse.m_pSeatGo = new GameObject("Saddle");
        horse.DriverEnter(rider, false);
        Assert.False(horse.m_pSeatGo.activeSelf);
        Assert.True(rider.m_bSetRideAnimator);
        horse.DriverExit(rider);
        Assert.True(horse.m_pSeatGo.activeSelf);
        Assert.Equal(ETeam.None, horse.m_eTeam);
        Assert.False(rider.m_bSetRideAnimator);
    }

    /// <summary>
    /// From a blow of 10 the head loses four times as much, 40, a limb 0.6 times, 6, and the spine
    /// the plain 10.
    /// </summary>
    public static TheoryData<string, float> HorseHits => new()
    {
        { "HeadTeamA", 40f },
        { "LimbTeamA", 6f },
        { "SpineTeamA", 10f },
    };

    [Theory]
    [MemberData(nameof(HorseHits))]
    public void A_horses_head_hit_costs_four_times_the_damage(string layer, float lost)
    {
        using var h = new HorseWorld();
        var horse = h.Horse(new Vector3(4, 0, 6));
        float full = horse.m_pCurrentData.m_fHealth;
        // A null attacker is accepted. The layer decides the body part, and the result is true for
        // the head alone.
        bool head = horse.BeHit(null, 10f, LayerMask.NameToLayer(layer));
        Assert.Equal(layer.StartsWith("Head"), head);
        Assert.Equal(full - lost, horse.m_pCurrentData.m_fHealth, 3);
    }
}
