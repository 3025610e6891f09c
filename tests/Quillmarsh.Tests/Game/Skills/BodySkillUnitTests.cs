/*
 * Covers skill units that act on their caster's body or state: lift, stealth, meditation and
 * clones. Each test takes a unit from its pool, casts it on a character and steps the RoleWorld
 * until the effect begins, changes or ends, then reads the body, the stealth state or the skill
 * records. Most also check when the unit goes back to its pool, because that is when borrowed
 * state such as gravity is returned. The ring test needs no world and calls Clone's angle
 * functions directly.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Skills.SkillUnitSupport;

namespace Quillmarsh.Tests.Game.Skills;

/// <summary>
/// Lets Assert.Equal compare pairs of floats with a margin. Both parts must lie within the
/// tolerance, and a difference of exactly the tolerance still counts as equal.
/// </summary>
sealed class TupleTolerance(float tolerance) : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;
    /// <summary>
    /// Pairs that count as equal can differ in their bits, so a hash made from the values could
    /// tell them apart. A constant keeps equal pairs on equal hashes.
    /// </summary>
    public int GetHashCode((float, float) obj) => 0;
}

/// <summary>Jets and flights, stealth, meditation and clones.</summary>
[Collection("Host")]
public class BodySkillUnitTests
{
    [Theory]
    [InlineData(true, 5000f)]
    [InlineData(false, 50000f)]
    public void A_massless_caster_is_lifted_by_the_fixed_force_over_one_step_with_gravity_off(bool jet, float force)
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var row = caster.m_pInitialData!;
        float mass = row.m_fMass;
        var body = caster.m_pCharacterController!;
        // the shared row, given back at once: the lift reads the mass only at the cast
        row.m_fMass = 0f;
        try
        {
            if (jet) Take(w.Match.m_pJetPool, 6f).CastDamage(caster);
            else Take(w.Match.m_pFlightPool, 20f).CastDamage(caster);
        }
        finally { row.m_fMass = mass; }
        Assert.False(body.useGravity);
        Assert.Equal(0.45f, caster.m_pAimIK!.clampWeight);
        float before = body.velocity.Y;
        w.Step();
        // The force acts for one step of 0.02 s on the body's own mass: with a mass of 50, the
        // jet's 5000 would add 5000 / 50 * 0.02 = 2 to the upward speed. Gravity must be off
        // already, or its pull would be in the difference.
        Assert.Equal(force / body.mass * 0.02f, body.velocity.Y - before, 1);
    }

    [Fact]
    public void A_flight_hovers_after_half_a_second_and_its_end_gives_back_gravity_and_the_aim_clamp()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var flight = Take(w.Match.m_pFlightPool, 20f);
        flight.CastDamage(caster);
        w.StepSeconds(0.6f);
        Assert.Equal(0f, caster.m_pCharacterController!.velocity.Y, 3);
        Assert.True(flight.m_bActiveGo);
        // Three times 6.5 plus the 0.6 already spent makes 20.1 s, just past the flight's 20.
        for (int i = 0; i < 3; i++) w.StepSeconds(6.5f);
        Assert.False(flight.m_bActiveGo);
        Assert.True(caster.m_pCharacterController.useGravity);
        Assert.Equal(0.65f, caster.m_pAimIK!.clampWeight);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(1.99f, true)]
    public void A_rival_breaks_stealth_only_inside_2(float distance, bool broken)
    {
        using var w = new RoleWorld();
        // The caster is the player, so its stealth shows as Translucent; the hidden rival in the
        // next test shows as Disappear.
        var caster = Player(w, new Vector3(0, 0, 5));
        Hero(w, -5, ETeam.TeamB, new Vector3(distance, 0, 5));
        var stealth = Take(w.Match.m_pStealthPool, 0f);
        stealth.CastDamage(caster);
        Assert.Equal(EStealthState.Translucent, caster.StealthState);
        w.Step(2);
        Assert.Equal(broken ? EStealthState.None : EStealthState.Translucent, caster.StealthState);
        Assert.Equal(broken, stealth.m_bRevealed);
        // Being revealed doesn't return the unit at once: even in the broken case it is still out
        // here.
        Assert.True(stealth.m_bActiveGo);
    }

    [Fact]
    public void A_hit_reveals_a_hidden_rival_at_once_and_the_shroud_lingers_2_s()
    {
        using var w = new RoleWorld();
        // The player stands 35 away from the caster, far outside the distance of 2 that would
        // break the stealth, so only the hit can reveal it.
        Player(w, new Vector3(0, 0, -30));
        var caster = Hero(w, -5, ETeam.TeamB, new Vector3(0, 0, 5));
        var stealth = Take(w.Match.m_pStealthPool, 0f);
        stealth.CastDamage(caster);
        Assert.Equal(EStealthState.Disappear, caster.StealthState);
        Assert.Contains(caster, w.Match.m_pInvisibleCharacterDict[ETeam.TeamA]);
        w.StepSeconds(1f);
        Assert.Equal(EStealthState.Disappear, caster.StealthState);
        // Only the time of the last hit is set, with no damage dealt, because that time is what
        // the stealth unit watches.
        caster.m_fBeAttackedTime = GameManager.m_fTime;
        w.Step();
        Assert.Equal(EStealthState.None, caster.StealthState);
        Assert.True(stealth.m_bRevealed);
        // The two waits close in on the limit: the unit is still out 1.9 s after the reveal and
        // gone after 2.1 s.
        w.StepSeconds(1.9f);
        Assert.True(stealth.m_bActiveGo);
        w.StepSeconds(0.2f);
        Assert.False(stealth.m_bActiveGo);
    }

    [Fact]
    public void The_ring_goes_round_by_quarters_then_fills_the_eighths()
    {
        float angle = 0f, step = 90f;
        var seen = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            seen.Add(angle);
            // Both arguments are carried from call to call. After 270 the angle goes to 45 and the
            // step becomes 45, so the next two are 90 and 135.
            Clone.NextAngle(ref angle, ref step);
        }
        Assert.Equal(new[] { 0f, 90f, 180f, 270f, 45f, 90f, 135f }, seen);
        Assert.Equal(new Vector3(0, 0, 2), Clone.RingPoint(Vector3.Zero, Vector3.UnitZ, 0f));
        var quarter = Clone.RingPoint(Vector3.Zero, Vector3.UnitZ, 90f);
        // The absolute value leaves open to which side a positive angle turns; only the radius of
        // 2 is fixed.
        Assert.Equal(2f, MathF.Abs(quarter.X), 3);
    }

    [Fact]
    public void Clones_fill_the_skills_count_and_the_unit_returns_in_the_frame_its_last_clone_is_seen_dead()
    {
        using var w = new RoleWorld();
        var caster = Hero(w, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        var magic = Record(EMagicType.Clone);
        var standing = Hero(w, -4, ETeam.TeamA, new Vector3(9, 0, 9));
        // One unit already counts towards the skill, so a cast up to 3 has room for only 2 clones.
        magic.m_pMagicUnitList.Add(standing);
        var clone = Take(w.Match.m_pClonePool, 0f);
        clone.CastDamage(caster, magic, 3);
        Assert.Equal(2, clone.m_pCloneList.Count);
        Assert.Equal(3, magic.m_pMagicUnitList.Count);
        Assert.All(clone.m_pCloneList, c => Assert.Same(caster, c.m_pCloneMother));
        var forward = caster.ForwardCache;
        Assert.Equal(0f, Vector3.Distance(caster.LocalPosCache + 2f * forward, clone.m_pCloneList[0].LocalPosCache), 3);
        var side = clone.m_pCloneList[1].LocalPosCache - caster.LocalPosCache;
        // The second clone stands at 90 degrees: 2 away from the caster, with no part of that
        // along its forward direction.
        Assert.Equal((2f, 0f), (side.Length(), Vector3.Dot(side, forward)), new TupleTolerance(0.01f));
        w.Step();

        clone.m_pCloneList[0].m_pCurrentData.m_fHealth = 0f;
        w.Step();
        Assert.True(clone.m_bActiveGo);
        Assert.Equal(2, magic.m_pMagicUnitList.Count);
        // The step above took the dead clone off the list, so index 0 is now the other one, the
        // last alive.
        clone.m_pCloneList[0].m_pCurrentData.m_fHealth = 0f;
        w.Step();
        Assert.False(clone.m_bActiveGo);
        // What remains is the unit that stood there before the cast; the clones took only
        // themselves off the skill's list.
        Assert.Single(magic.m_pMagicUnitList);
    }

    [Fact]
    public void A_meditating_rival_readies_its_own_skills_not_the_players()
    {
        using var w = new RoleWorld();
        var player = Player(w, new Vector3(0, 0, 5));
        var monk = Hero(w, -5, ETeam.TeamB, new Vector3(4, 0, 5));
        // Both learn the same two skills and get the same long cooldown, so a reset that reached
        // the wrong character would show.
        foreach (var c in new Character[] { player, monk })
        {
            Magic.Learn(c, StaticInfo.Instance.m_pMagicInitialData[EMagicType.HealCircle]);
            Magic.Learn(c, StaticInfo.Instance.m_pMagicInitialData[EMagicType.Meditate]);
            foreach (var m in c.m_pCurrentMagicDict.Values) m.m_fCD = 500f;
        }
        monk.m_pCurrentData.m_fMana = 0f;
        var meditate = Take(w.Match.m_pMeditatePool, 5f);
        meditate.CastDamage(monk);
        w.StepSeconds(5.1f);
        Assert.False(meditate.m_bActiveGo);
        // -9999 marks a skill as ready. Meditate keeps its 500, so the unit readies the monk's
        // other skill but not the one that cast it.
        Assert.Equal(-9999f, monk.m_pCurrentMagicDict[EMagicType.HealCircle].m_fCD);
        Assert.Equal(500f, monk.m_pCurrentMagicDict[EMagicType.Meditate].m_fCD);
        Assert.Equal(500f, player.m_pCurrentMagicDict[EMagicType.HealCircle].m_fCD);
        // Mana began at 0 and ends one short of the maximum, not at the maximum itself.
        Assert.Equal(monk.MaxMana() - 1f, monk.m_pCurrentData.m_fMana);
    }
}
