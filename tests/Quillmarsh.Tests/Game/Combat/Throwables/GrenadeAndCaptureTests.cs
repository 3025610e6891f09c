/*
 * Checks the grenade's fuse and the whole course of a capture ball: its odds, the catch, and what
 * happens when its clock runs out. Caught sets up a throw by the player, feeds the ball a hit on a
 * beast, and fixes whether the capture succeeds. The tests then step past five seconds and look at
 * the match, the saved records and the log. Glamour and the success flag must be settled before
 * that time passes, since they decide the outcome.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;
using static Quillmarsh.Tests.Game.Combat.Throwables.ThrowTestSupport;

namespace Quillmarsh.Tests.Game.Combat.Throwables;

[Collection("Host")]
public class GrenadeAndCaptureTests
{
    [Fact]
    public void A_grenade_explodes_when_its_fuse_of_the_records_frequency_runs_out_wherever_it_rolled()
    {
        using var w = new RoleWorld();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var grenade = Holding(thrower, Pooled<Grenade>(w.Match, EItemType.Grenade), EItemType.Grenade);
        // The fuse is read from the grenade's own record, so the timing below follows the item
        // table instead of repeating a number.
        float fuse = grenade.m_pInitialData!.Frequency;
        thrower.m_vLookAtPos = new Vector3(0, 2, 10);
        grenade.OnDamage();
        Assert.Equal(StaticInfo.ObstacleLayer, grenade.gameObject.layer);
        Assert.Equal(Throwing.BodyRefillSeconds, thrower.m_pReloadSlotActionClock!.m_fDuration);
        // Stops a tenth of a second short of the fuse, when the grenade must still be live and
        // already moved; the next 0.2 seconds carry it a tenth past.
        w.StepSeconds(fuse - 0.1f);
        Assert.True(grenade.m_bActiveGo);
        Assert.True(grenade.transform.position.Z > 0.5f);
        w.StepSeconds(0.2f);
        Assert.False(grenade.m_bActiveGo);
        // The layer was switched to obstacles for the flight and must be back on items once the
        // grenade is spent, or its next use would begin on the wrong layer.
        Assert.Equal(StaticInfo.ItemLayer, grenade.gameObject.layer);
        Assert.DoesNotContain((Unit)grenade, w.Match.m_pAllDamageUnitHashSet);
    }

    /// <summary>
    /// The values are a label, from behind, hyper, health out of 100, AI level and expected chance.
    /// From the front at full health that is 0.3 * 0.5 * 0.9 = 0.135, and level 3 gives the 0.075
    /// of level 1. The first row expects 1.323, so the result is not held to 1.
    /// </summary>
    public static readonly TheoryData<string, bool, bool, float, float, float> Chances = new()
    {
        // ball attack 1, capture rate 0.3
        { "from behind at a tenth of health", true, false, 10f, 0f, 1.323f },
        { "from the front at full health", false, false, 100f, 0f, 0.135f },
        { "from behind a hyper target", true, true, 100f, 0f, 0.3f * 1.15f * 0.9f },
        { "an AI level below 0 counts as 0", false, false, 100f, -2f, 0.135f },
        { "a high AI level is capped at 1", false, false, 100f, 3f, 0.3f * 0.5f * 0.5f },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void The_capture_chance_follows_facing_health_and_level(string _, bool fromBehind, bool hyper, float health, float aiLevel, float expected)
    {
        var forward = Vector3.UnitZ;
        // The target faces +Z. A vector from thrower to target that also runs along +Z puts the
        // thrower at its back; one along -Z puts the thrower in front of its face.
        var throwerToTarget = fromBehind ? new Vector3(0, 0, 4) : new Vector3(0, 0, -4);
        float p = CaptureBall.Chance(1f, 0.3f, forward, throwerToTarget, hyper, health, 100f, aiLevel);
        Assert.Equal(expected, p, 3);
    }

    /// <summary>
    /// Carries the world, both characters, the ball and the save data from the shared set-up to the
    /// checks.
    /// </summary>
    sealed class Catch
    {
        public RoleWorld W = null!;
        public Role Player = null!, Beast = null!;
        public CaptureBall Ball = null!;
        public PersistManager Persist = null!;
    }

    /// <summary>The player throws a ball that catches a rival at its side; the outcome waits for the clock.</summary>
    static Catch Caught(RoleWorld w, int glamour, bool success)
    {
        var persist = ThrowTestSupport.Persist();
        // The list is emptied first, so that a record with a negative id found later can only come
        // from this capture.
        persist.m_pCharacterPersistList.Clear();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 0));
        w.Match.SetSelectedRole(player);
        player.m_pCurrentData.m_iGlamour = glamour;
        var beast = w.Create(CharacterContent.CreatureKind, 30001, ETeam.TeamB, new Vector3(0, 0, 5));
        // A health of 7 marks this beast, so the tests can follow the same value into the ball,
        // the saved record and the beast that returns.
        beast.m_pCurrentData.m_fHealth = 7f;
        var ball = Holding(player, Pooled<CaptureBall>(w.Match, EItemType.CaptureBall), EItemType.CaptureBall);
        player.m_vLookAtPos = new Vector3(0, 1, 5);
        ball.OnDamage();
        // The hit is handed over and OnImpact called directly, so the catch does not depend on the
        // ball's flight actually meeting the beast.
        ball.m_vRaycastHit = Hit(BodyCollider(beast), new Vector3(0, 1, 5));
        ball.OnImpact();
        // Written after the impact and before the clock runs, so it replaces whatever the impact
        // decided and makes the outcome certain.
        ball.m_bCaptureSuccess = success;
        return new Catch { W = w, Player = player, Beast = beast, Ball = ball, Persist = persist };
    }

    [Fact]
    public void A_caught_beast_vanishes_into_the_ball_which_grows_and_blinks()
    {
        using var w = new RoleWorld();
        var c = Caught(w, 10, true);
        Assert.False(c.Beast.m_bActiveGo);
        Assert.True(c.Ball.m_bStopped);
        Assert.Equal(c.Ball.m_vCapturedScale, c.Ball.transform.localScale);
        Assert.Equal(7f, c.Ball.m_fCapturedHealth);
        Assert.Equal(ETeam.TeamB, c.Ball.m_eCapturedTeam);
        var material = c.Ball.m_pMeshRenderer!.material;
        bool lit = material.IsKeywordEnabled(CaptureBall.EmissionKeyword);
        // After 0.45 seconds the emission keyword must be in the opposite state to the one read
        // just before, which shows the blinking. At 4.45 seconds in all, the ball must still be
        // waiting.
        w.StepSeconds(0.45f);
        Assert.NotEqual(lit, material.IsKeywordEnabled(CaptureBall.EmissionKeyword));
        w.StepSeconds(4f);
        Assert.True(c.Ball.m_bActiveGo);
    }

    [Fact]
    public void A_capture_with_enough_glamour_recruits_the_beast_beside_the_player_and_saves()
    {
        using var w = new RoleWorld();
        var c = Caught(w, 10, true);
        w.StepSeconds(5.2f);
        Assert.False(c.Ball.m_bActiveGo);
        // The ball grew when it caught the beast, so its scale has to be back to one when it is
        // retired, ready for reuse.
        Assert.Equal(Vector3.One, c.Ball.transform.localScale);
        var record = Assert.Single(c.Persist.m_pCharacterPersistList, r => r.m_iId < 0);
        Assert.False(record.Hidden);
        Assert.Equal(CharacterContent.CreatureKind, record.m_eCharacterType);
        Assert.Equal(7f, record.Hl);
        var mate = w.Match.FindCharacter(record.m_iId);
        Assert.NotNull(mate);
        Assert.Equal(ETeam.TeamA, mate!.m_eTeam);
        // The extra half unit leaves room for the recruit to shift while the world is being
        // stepped.
        Assert.True(Vector3.Distance(mate.LocalPosCache, c.Player.LocalPosCache) <= CaptureBall.RecruitRadius + 0.5f);
        // Compares only the first four characters of the message, formatted with an empty
        // argument, so the text filled in at run time does not matter. A shorter message would
        // make the range throw.
        Assert.True(w.Log.Contains(LogLevel.Info, string.Format(Translation.CaptureSuccess, "")[..4]));
    }

    [Fact]
    public void A_capture_beyond_the_glamour_keeps_a_hidden_record_and_a_dead_body_far_away_without_an_error()
    {
        using var w = new RoleWorld();
        var c = Caught(w, 0, true);
        // Remembers how long the log already is, so that only lines written from the outcome
        // onwards are searched for warnings.
        int seen = w.Log.Lines.Count;
        w.StepSeconds(5.2f);
        var record = Assert.Single(c.Persist.m_pCharacterPersistList, r => r.m_iId < 0);
        Assert.True(record.Hidden);
        w.StepSeconds(6f);
        var body = w.Match.FindCharacter(record.m_iId);
        // After the further six seconds the body must be gone from the match, while its hidden
        // record stays behind.
        Assert.Null(body);
        // Joining the messages and comparing with an empty string makes a failure print the
        // warnings themselves rather than just a count.
        Assert.Equal("", string.Join(" | ", w.Log.Lines.Skip(seen).Where(l => l.level >= LogLevel.Warning).Select(l => l.message)));
        Assert.True(w.Log.Contains(LogLevel.Info, Translation.Glamour));
        Assert.Empty(w.Match.m_pAllNoOwnerItemHashSet);
    }

    [Fact]
    public void An_escape_brings_the_beast_back_where_it_was_caught_with_its_health_and_a_new_id()
    {
        using var w = new RoleWorld();
        var c = Caught(w, 10, false);
        // Read before the clock runs out, because the ball is finished with afterwards and its
        // fields may no longer hold the place of the catch.
        var at = c.Ball.m_vLastPos;
        w.StepSeconds(5.2f);
        Assert.Empty(c.Persist.m_pCharacterPersistList.FindAll(r => r.m_iId < 0));
        Character? back = null;
        foreach (var t in w.Match.TeamCharacters(ETeam.TeamB))
            if (t.m_eCharacterType == CharacterContent.CreatureKind && t.m_bActiveGo) back = t;
        Assert.NotNull(back);
        // The returning beast is a new character: it keeps its kind, team and health, but must not
        // reuse the id 30001 of the one that was caught.
        Assert.NotEqual(30001, back!.m_iId);
        Assert.Equal(7f, back.m_pCurrentData.m_fHealth);
        Assert.True(Vector3.Distance(back.LocalPosCache, at) < 0.5f);
    }

    [Fact]
    public void A_ball_touching_its_own_side_catches_nothing()
    {
        using var w = new RoleWorld();
        var thrower = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 0));
        var mate = w.Create(CharacterContent.CreatureKind, -4, ETeam.TeamA, new Vector3(0, 0, 5));
        var ball = Holding(thrower, Pooled<CaptureBall>(w.Match, EItemType.CaptureBall), EItemType.CaptureBall);
        thrower.m_vLookAtPos = new Vector3(0, 1, 5);
        ball.OnDamage();
        ball.m_vRaycastHit = Hit(BodyCollider(mate), new Vector3(0, 1, 5));
        ball.OnImpact();
        // The ball was given a hit on a team mate, so it must neither stop nor take the mate out
        // of play.
        Assert.False(ball.m_bStopped);
        Assert.True(mate.m_bActiveGo);
    }
}
