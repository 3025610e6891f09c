/*
 * Checks the match's searches over roles, vehicles and towns: nearest, farthest, in range, by aim,
 * by health and by kind, with and without a cache. QueryFixture places four inactive roles on the
 * x axis and registers them by team, so the expected answers can be worked out by hand. A test
 * passes its own lists or relies on the match's dictionaries, and changes health, places or aims
 * between calls. Visiting order decides ties, so the order in which entries are added is part of
 * what is expected.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>Inactive roles at fixed places: A at the origin, then B at 2, C at 2 the other way, D at 5 (all along x).</summary>
public sealed class QueryFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the match already exists when Make
    /// registers the roles.
    /// </summary>
    public readonly MatchScene Scene = new();
    public readonly Role A, B, C, D;
    public Match Match => Scene.Match;

    public QueryFixture()
    {
        A = Make(1, ETeam.TeamA, new Vector3(0, 0, 0));
        B = Make(2, ETeam.TeamB, new Vector3(2, 0, 0));
        C = Make(3, ETeam.TeamB, new Vector3(-2, 0, 0));
        D = Make(4, ETeam.TeamB, new Vector3(5, 0, 0));
    }

    /// <summary>
    /// Roles are registered in the order of the constructor's calls, which gives B, C, D for TeamB;
    /// swapping those calls could change who wins a tie.
    /// </summary>
    Role Make(int id, ETeam team, Vector3 at)
    {
        var role = MatchScene.StandIn(at);
        role.m_iId = id;
        role.m_eTeam = team;
        role.m_pCurrentData.m_fHealth = 10f;
        role.m_vLookAtPos = at + Vector3.UnitX;
        Match.m_pAllCharacterDict[team].Add(role);
        return role;
    }

    public void Dispose() => Scene.Dispose();
}

[Collection("Host")]
public class MatchQueryTests
{
    [Fact]
    public void Nearest_and_farthest_take_the_first_visited_on_ties_and_skip_the_origin()
    {
        using var f = new QueryFixture();
        var m = f.Match;
        var all = new List<Role> { f.A, f.B, f.C, f.D };
        // B and C are both 2 away and B comes first in the list. The asking role is skipped here,
        // while the quiet variant below does not skip it and returns A at distance 0.
        Assert.Same(f.B, m.GetNearestUnit(f.A, all));
        Assert.Same(f.A, m.GetNearestQuietUnit(f.A, all));
        Assert.Same(f.D, m.GetFarthestUnit(f.A, all));
        Assert.Null(m.GetNearestUnit(f.A, new List<Role>()));
        Assert.Null(m.GetNearestUnit(f.A, new List<Role> { f.A }));
        var set = new OrderedSet<Role>();
        set.Add(f.C);
        set.Add(f.B);
        Assert.Same(f.C, m.GetNearestUnit(f.A, set));
        // Removing C and adding it again moves it behind B, so the tie now goes to B: the set is
        // visited in insertion order.
        set.Remove(f.C);
        set.Add(f.C);
        Assert.Same(f.B, m.GetNearestUnit(f.A, set));
    }

    [Fact]
    public void Range_queries_keep_list_order_and_an_empty_list_gives_an_empty_result()
    {
        using var f = new QueryFixture();
        var result = new List<Role> { f.D };
        var all = new List<Role> { f.D, f.C, f.A, f.B };
        // The result list starts with D in it and D lies 5 away, so its absence shows that the
        // list is cleared before it is filled.
        Assert.Equal(new[] { f.C, f.B }, f.Match.GetRangeUnit(f.A, all, 3f, result));
        Assert.Equal(new[] { f.C, f.A, f.B }, f.Match.GetRangeUnit(Vector3.Zero, all, 3f, result));
        Assert.Equal(new[] { f.C, f.A, f.B }, f.Match.GetRangeQuietUnit(f.A, all, 3f, result));
        // The range is given squared here: 9 stands for the same reach of 3.
        Assert.Equal(new[] { f.C, f.B }, f.Match.GetSqrRangeUnit(f.A, all, 9f, result));
        Assert.Empty(f.Match.GetRangeUnit(f.A, new List<Role>(), 3f, result));
    }

    [Fact]
    public void A_cache_without_lifetime_is_kept_until_cleared_and_stores_only_an_answer()
    {
        using var f = new QueryFixture();
        Role? cache = null;
        var list = new List<Role> { f.B, f.D };
        Assert.Same(f.B, f.Match.GetNearestUnitCache(f.A, list, ref cache));
        list.Insert(0, f.C);
        // C is now first in the list and nearer, 1 against 2, so a fresh search would return it;
        // getting B shows that the cache answered.
        f.C.transform.localPosition = new Vector3(-1, 0, 0);
        Assert.Same(f.B, f.Match.GetNearestUnitCache(f.A, list, ref cache));
        cache = null;
        Assert.Null(f.Match.GetNearestUnitCache(f.A, new List<Role>(), ref cache));
        Assert.Null(cache);
    }

    [Fact]
    public void A_cache_with_lifetime_searches_twice_a_second_and_a_miss_keeps_the_cache_time()
    {
        using var f = new QueryFixture();
        Role? cache = null;
        // Far in the past, so the first call counts as expired and searches.
        float time = -100f;
        var list = new List<Role> { f.D };
        Assert.Same(f.D, f.Match.GetNearestUnitCache(f.A, list, ref cache, ref time, 0.5f));
        float found = time;
        Assert.Equal(GameManager.m_fTime, found);
        // B at 2 is nearer than D at 5, but within the 0.5 s lifetime the old answer stands. After
        // 0.55 s the search runs again and finds B.
        list.Insert(0, f.B);
        Assert.Same(f.D, f.Match.GetNearestUnitCache(f.A, list, ref cache, ref time, 0.5f));
        f.Scene.StepSeconds(0.55f);
        Assert.Same(f.B, f.Match.GetNearestUnitCache(f.A, list, ref cache, ref time, 0.5f));
        f.Scene.StepSeconds(0.55f);
        float before = time;
        // A search without an answer clears the cache but leaves the time as it was, so the
        // lifetime stays run out and the next call need not wait another half second.
        Assert.Null(f.Match.GetNearestUnitCache(f.A, new List<Role>(), ref cache, ref time, 0.5f));
        Assert.Null(cache);
        Assert.Equal(before, time);
    }

    [Fact]
    public void Check_safety_treats_destroyed_objects_as_empty_and_overtime_tells_when_to_refill()
    {
        using var f = new QueryFixture();
        Role? cache = f.D;
        float time = GameManager.m_fTime;
        var list = new List<Role> { f.D, f.B };
        // The cache still holds a reference to the destroyed object and its time is fresh, so B
        // can come back here only because a destroyed entry counts as empty.
        EngineObject.DestroyImmediate(f.D.gameObject);
        Assert.Same(f.B, f.Match.GetNearestQuietUnitCacheCheckSafety(f.A, list, ref cache, ref time, 0.5f));
        Assert.False(f.Match.NearestQuietUnitCacheOvertime(ref cache, ref time, 0.5f));
        f.Scene.StepSeconds(0.55f);
        // Once the lifetime is over the call empties the cache and stamps the current time itself,
        // so a caller that gets true has to fill the cache again.
        Assert.True(f.Match.NearestQuietUnitCacheOvertime(ref cache, ref time, 0.5f));
        Assert.Null(cache);
        Assert.Equal(GameManager.m_fTime, time);
    }

    [Fact]
    public void A_dead_cached_rival_is_searched_again_and_stealth_hides_only_from_the_other_team()
    {
        using var f = new QueryFixture();
        var m = f.Match;
        Assert.Same(f.B, m.GetNearestCharacter(f.A, false));
        f.B.m_pCurrentData.m_fHealth = 0f;
        m.m_pAllCharacterDict[ETeam.TeamB].Remove(f.B);
        Assert.Same(f.C, m.GetNearestCharacter(f.A, false));
        m.InvisibleAddToOtherTeam(f.C);
        // The nearest rival is cached on the asking role. C is still alive, so without this reset
        // the cached answer could hide the effect of stealth.
        f.A.m_pNearestRivalCharacter = null;
        Assert.Same(f.D, m.GetNearestCharacter(f.A, false));
        // With the last argument true, TeamA's list takes in hidden characters as well. C's own
        // team sees it without that, as the hiding is not filed under TeamB.
        Assert.Contains(f.C, m.RefreshUsableCharacterList(ETeam.TeamA, false, true));
        Assert.Contains(f.C, m.RefreshUsableCharacterList(ETeam.TeamB, true, false));
        Assert.Empty(m.m_pInvisibleCharacterDict[ETeam.TeamB]);
        Assert.Same(f.D, m.GetFarthestCharacter(f.C, true));
    }

    [Fact]
    public void Look_at_takes_the_smallest_aim_angle_and_skips_zero_aims()
    {
        using var f = new QueryFixture();
        var m = f.Match;
        // A aims along +x: B and D lie on that line, the first visited wins
        Assert.Same(f.B, m.GetLookAtCharacter(f.A, false));
        f.C.m_vLookAtPos = Vector3.Zero;
        // From B, a look at the origin would point straight at A, and B would win as the first
        // visited. Zero counts as no aim instead, so D is left, whose aim runs along the x axis
        // through A.
        f.B.m_vLookAtPos = new Vector3(0, 0, 0);
        f.D.m_vLookAtPos = new Vector3(-10, 0, 0);
        Assert.Same(f.D, m.GetOtherLookAtCharacter(f.A, false));
        // A zero vector has no direction, so the angle is 0 by rule here rather than the result of
        // a division by zero length.
        Assert.Equal(0f, MatchBase.AngleBetween(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(90f, MatchBase.AngleBetween(Vector3.UnitZ, Vector3.UnitX), 3);
    }

    [Fact]
    public void Health_rate_never_picks_full_health_and_find_role_answers_only_for_the_first_of_a_kind()
    {
        using var f = new QueryFixture();
        var m = f.Match;
        var list = new List<Character> { f.A, f.B };
        f.A.m_pCurrentData.m_fHealth = f.A.MaxHealth();
        f.B.m_pCurrentData.m_fHealth = f.B.MaxHealth();
        Assert.Null(m.GetHealthRateMinCharacter(f.A, list));

        // A plain Character that is not a Role, put under ETeam.None, is met before B, which has
        // the same kind. FindRole stops at that first match and answers null instead of going on
        // to B.
        var plainGo = new GameObject("Plain");
        plainGo.SetActive(false);
        var plain = plainGo.AddComponent<Character>();
        plain.m_eCharacterType = ECharacterType.Vessa;
        f.B.m_eCharacterType = ECharacterType.Vessa;
        m.m_pAllCharacterDict[ETeam.None].Add(plain);
        Assert.Null(m.FindRole(ECharacterType.Vessa));
        Assert.Same(plain, m.FindCharacter(ECharacterType.Vessa));
        Assert.Same(f.D, m.FindCharacter(4));
    }

    [Fact]
    public void The_vehicle_list_excludes_only_on_the_callers_side_and_rivals_see_every_other_entry()
    {
        using var f = new QueryFixture();
        var m = f.Match;
        Vehicle Make(ETeam team)
        {
            var go = new GameObject("Vehicle");
            go.SetActive(false);
            var v = go.AddComponent<Vehicle>();
            m.m_pAllVehicleDict[team].Add(v);
            return v;
        }
        var free = Make(ETeam.None);
        var own = Make(ETeam.TeamA);
        var rival = Make(ETeam.TeamB);
        Assert.Empty(m.RefreshUsableVehicleList(ETeam.None, false, null).Where(v => v != free));
        Assert.Empty(m.RefreshUsableVehicleList(ETeam.TeamA, true, null).Where(v => v != own));
        Assert.Empty(m.RefreshUsableVehicleList(ETeam.None, false, null).Except(new[] { free }));
        // TeamA's own vehicle is left out, while the one without a team counts along with TeamB's
        // and comes first.
        Assert.Equal(new[] { free, rival }, m.RefreshUsableVehicleList(ETeam.TeamA, false, null));
    }

    [Fact]
    public void Rival_towns_come_from_the_countrys_war_bits_and_a_team_without_a_country_finds_none()
    {
        using var f = new QueryFixture();
        var m = f.Match;
        var persist = new GameObject("Persist").AddComponent<PersistManager>();
        var go = new GameObject("Town");
        go.SetActive(false);
        var town = go.AddComponent<Town>();
        m.m_pAllTownDict[ETeam.TeamB].Add(town);
        persist.m_pCountryPersistDict.Remove(ETeam.TeamA);
        Assert.Empty(m.RefreshUsableTownList(ETeam.TeamA, false));
        // War is held as one bit per team, shifted by the team's number, so this country is at war
        // with TeamB alone. With no country entry, as above, there are no bits to read and the
        // list is empty.
        persist.m_pCountryPersistDict[ETeam.TeamA] = new CountryPersist { m_iAtWarTeam = 1 << (int)ETeam.TeamB };
        Assert.Equal(new[] { town }, m.RefreshUsableTownList(ETeam.TeamA, false));
        Assert.Equal(new[] { town }, m.GetAllTownList());
    }
}
