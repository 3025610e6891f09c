/*
 * Checks how OptimizeGroup picks a particle system by squared distance. Two systems with the
 * thresholds 4 and 100 are built in a scene, and isPlaying shows which one was started.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Flow;

[Collection("Host")]
public class OptimizeGroupTests
{
    [Theory]
    [InlineData(2f, 0)]      // nearest level
    [InlineData(4f, 1)]      // a threshold equal to the distance does not qualify
    [InlineData(50f, 1)]
    [InlineData(100f, -1)]   // beyond every level: nothing plays
    [InlineData(500f, -1)]
    public void The_first_level_that_reaches_further_than_the_distance_plays(float sqrDistance, int expected)
    {
        using var w = new World();
        ParticleSystem near = null!, far = null!;
        w.Load("S", () =>
        {
            near = MakeSystem("near");
            far = MakeSystem("far");
        });
        var group = new OptimizeGroup
        {
            m_pOptimizeArray =
            [
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = 4f },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = 100f },
            ],
        };
        // Entries are tried in array order and the threshold must be greater than the distance.
        // For 4, the test 4 > 4 fails and 100 > 4 holds, so far plays; for 100 neither holds.
        group.PlayByDistance(sqrDistance);
        Assert.Equal(expected == 0, near.isPlaying);
        Assert.Equal(expected == 1, far.isPlaying);
    }

    static ParticleSystem MakeSystem(string name)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        var main = ps.main;
        // A system that started by itself would be playing whatever the group chose.
        main.playOnAwake = false;
        return ps;
    }
}
