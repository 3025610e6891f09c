/*
 * Checks which quarry a compass picks and when it picks it. The tests place quarries in the
 * match's prop list, select the player's role and put a pooled blue compass in a hand, which is
 * what sets off the search. They then read the chosen target and, where it matters, the log.
 * Quarries that should be considered must be listed before the compass is held or switched in.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Combat.Throwables.ThrowTestSupport;

namespace Quillmarsh.Tests.Game.Combat.Throwables;

[Collection("Host")]
public class CompassTests
{
    /// <summary>
    /// Adding the prop to the match's list by hand is what makes it a candidate; a bare object in
    /// the scene would not be in that list.
    /// </summary>
    static Prop Quarry(Match match, EPropType kind, Vector3 at)
    {
        var go = new GameObject(kind.ToString());
        go.transform.localPosition = at;
        var prop = go.AddComponent<Prop>();
        prop.m_ePropType = kind;
        match.m_pAllPropList.Add(prop);
        return prop;
    }

    /// <summary>
    /// The two cast values, 0 and 9, expect the bronze quarry, so a grade outside the named ones
    /// still yields a quarry rather than an error.
    /// </summary>
    [Theory]
    [InlineData(EGradeColor.Gray, EPropType.BronzeQuarry)]
    [InlineData(EGradeColor.White, EPropType.IronQuarry)]
    [InlineData(EGradeColor.Blue, EPropType.SilverQuarry)]
    [InlineData(EGradeColor.Yellow, EPropType.KryptonQuarry)]
    [InlineData((EGradeColor)0, EPropType.BronzeQuarry)]
    [InlineData((EGradeColor)9, EPropType.BronzeQuarry)]
    public void The_grade_names_the_quarry(EGradeColor grade, EPropType quarry) => Assert.Equal(quarry, Compass.QuarryOf(grade));

    [Fact]
    public void The_players_compass_takes_the_nearest_quarry_of_its_grade_once_until_switched_in_again()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 0));
        w.Match.SetSelectedRole(player);
        Quarry(w.Match, EPropType.SilverQuarry, new Vector3(0, 0, 20));
        var near = Quarry(w.Match, EPropType.SilverQuarry, new Vector3(0, 0, 8));
        // The iron quarry is the closest of the three but has the wrong grade, so the silver one
        // at 8 must win over both it and the silver one at 20.
        Quarry(w.Match, EPropType.IronQuarry, new Vector3(0, 0, 2));
        var compass = Holding(player, Pooled<Compass>(w.Match, EItemType.Compass_Blue), EItemType.Compass_Blue);
        Assert.Equal(near, compass.m_pTargetProp);
        // A closer match at 3 appears after the choice was made; stepping the world must not
        // change the target, and only switching out and in again does.
        var nearer = Quarry(w.Match, EPropType.SilverQuarry, new Vector3(0, 0, 3));
        w.Step(3);
        Assert.Equal(near, compass.m_pTargetProp);
        compass.OnSwitch(false);
        compass.OnSwitch(true);
        Assert.Equal(nearer, compass.m_pTargetProp);
    }

    [Fact]
    public void Without_a_quarry_of_its_grade_the_compass_says_so_and_points_nowhere()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 0));
        w.Match.SetSelectedRole(player);
        // Only an iron quarry exists, while a blue compass wants silver, so the search runs and
        // comes back empty.
        Quarry(w.Match, EPropType.IronQuarry, new Vector3(0, 0, 2));
        var compass = Holding(player, Pooled<Compass>(w.Match, EItemType.Compass_Blue), EItemType.Compass_Blue);
        Assert.Null(compass.m_pTargetProp);
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.NoResourceInCurrentArea));
    }

    [Fact]
    public void A_partners_compass_does_nothing()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 0));
        w.Match.SetSelectedRole(player);
        var partner = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(2, 0, 0));
        // A fitting quarry is within reach, so the null target comes from the holder not being the
        // selected role. The missing message shows that no failed search was reported either.
        Quarry(w.Match, EPropType.SilverQuarry, new Vector3(0, 0, 8));
        var compass = Holding(partner, Pooled<Compass>(w.Match, EItemType.Compass_Blue), EItemType.Compass_Blue);
        Assert.Null(compass.m_pTargetProp);
        Assert.False(w.Log.Contains(LogLevel.Info, Translation.NoResourceInCurrentArea));
    }
}
