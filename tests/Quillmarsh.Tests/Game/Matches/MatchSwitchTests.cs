/*
 * Checks how scene objects are switched on or off by the match kind and the quality level, and how
 * a pooled level-up effect tracks its character. Scenes come from MatchScene, which runs the given
 * callback while the scene is built and then steps one frame, so the assertions see the state
 * after start-up. Frames beyond the first are stepped by hand, one for each change the test wants
 * noticed. The quality level is static and outlives a scene, so the test that changes it also puts
 * it back.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because scenes share
/// static state such as GameSettings and GameManager.
/// </summary>
[Collection("Host")]
public class MatchSwitchTests
{
    /// <summary>
    /// In the sub rows the main kind is set to Survival, so the last row also proves that only the
    /// sub kind counts: own kind Survival equals the main kind, yet the object goes inactive.
    /// </summary>
    public static TheoryData<string, EMatchType, EMatchType, bool> Switches => new()
    {
        // switch, lobby kind (or sub kind), its own kind, active after
        { "active", EMatchType.Survival, EMatchType.Survival, true },
        { "active", EMatchType.Survival, EMatchType.TimeLimit, false },
        { "passive", EMatchType.Survival, EMatchType.Survival, false },
        { "passive", EMatchType.Survival, EMatchType.TimeLimit, true },
        { "sub", EMatchType.None, EMatchType.None, true },
        { "sub", EMatchType.None, EMatchType.Survival, false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Condition_switches_keep_their_object_by_the_coming_matchs_kind(string kind, EMatchType chosen, EMatchType own, bool active)
    {
        GameObject target = null!;
        using var scene = new MatchScene(() =>
        {
            var manager = new GameObject("GameManager").AddComponent<GameManager>();
            manager.m_eMatchConditionFinish = kind == "sub" ? EMatchType.Survival : chosen;
            manager.m_eSubConditionFinish = kind == "sub" ? chosen : EMatchType.None;
            target = new GameObject("Mode object");
            // Kept inactive while the component is added, so that its own kind is already set when
            // SetActive(true) brings it to life.
            target.SetActive(false);
            switch (kind)
            {
                case "active": target.AddComponent<MatchConditionFinishActiveGo>().m_eMatchConditionFinish = own; break;
                case "passive": target.AddComponent<MatchConditionFinishPassiveGo>().m_eMatchConditionFinish = own; break;
                default: target.AddComponent<SubConditionFinishActiveGo>().m_eMatchConditionFinish = own; break;
            }
            target.SetActive(true);
        });
        Assert.Equal(active, target.activeSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_level_three_decoration_shows_from_quality_three(int level, bool shown)
    {
        int before = GameSettings.m_iQualityLevel;
        try
        {
            GameObject decoration = null!;
            using var scene = new MatchScene(() =>
            {
                decoration = new GameObject("Decoration");
                decoration.AddComponent<QualityLevelActive>().m_iQualityLevel = 3;
            });
            GameSettings.m_iQualityLevel = level;
            // Setting the level alone is not enough for the test; ApplyQualityLevel carries it to
            // decorations that already exist. With a threshold of 3, level 2 hides the object
            // while 3 and 4 show it.
            GameSettings.Instance.ApplyQualityLevel();
            Assert.Equal(shown, decoration.activeSelf);
        }
        finally
        {
            GameSettings.m_iQualityLevel = before;
            GameSettings.Instance.ApplyQualityLevel();
        }
    }

    [Fact]
    public void The_level_up_sparkle_follows_parks_while_unseen_comes_back_and_returns_when_its_character_dies()
    {
        using var scene = new MatchScene();
        var go = new GameObject("Levelled");
        // The character is never activated; the test fills in the transform, health, visibility
        // and camera distance by hand.
        go.SetActive(false);
        go.transform.position = new Vector3(3, 0, 4);
        var character = go.AddComponent<Character>();
        character.m_pTransform = go.transform;
        character.m_pCurrentData.m_fHealth = 10f;
        character.m_bIsVisable = true;
        character.m_fCameraSqrDistance = 50f;
        var pool = scene.Match.m_pLevelUpPool;
        var effect = pool.Take(4f)!;
        effect.CastDamage(character);
        // At a squared camera distance of 50 the first entry of the optimize array plays and the
        // second stays stopped.
        Assert.True(effect.m_pOptimizeGroup.m_pOptimizeArray![0].m_pParticleSystem!.isPlaying);
        Assert.False(effect.m_pOptimizeGroup.m_pOptimizeArray![1].m_pParticleSystem!.isPlaying);
        scene.Step();
        Assert.Equal(new Vector3(3, 0, 4), effect.transform.position);
        character.m_bIsVisable = false;
        scene.Step();
        // An unseen character only parks the effect at InvalidPos. It keeps its target, which is
        // why the next visible frame brings it back to (3, 0, 4).
        Assert.Equal(StaticInfo.InvalidPos, effect.transform.position);
        character.m_bIsVisable = true;
        scene.Step();
        Assert.Equal(new Vector3(3, 0, 4), effect.transform.position);
        character.m_pCurrentData.m_fHealth = 0f;
        scene.Step();
        // Zero health ends the effect before its 4 seconds are needed: it goes inactive and back
        // on the pool's stack.
        Assert.False(effect.m_bActiveGo);
        Assert.Contains(effect, pool.m_pStack);
    }
}
