/*
 * Checks how long a flash blinds a character and what keeps it from doing so. The duration formula
 * is tested directly. The other cases use Scene, which builds a world with ground and a TeamA
 * thrower, adds roles that look at a chosen point, sets off a pooled flash and reads the remaining
 * blindness back from the active buffs. Roles and walls must be in place before Flash is called,
 * since the cast judges the scene as it stands.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Combat;

[Collection("Host")]
public class FlashExplosionTests
{
    /// <summary>
    /// Worked from attack 2: a look close to the flash gives × 1.75 = 3.5, a look well away × 0.7 =
    /// 1.4, and TeamB multiplies the result by ten, 3.5 to 35. The owner has a scale of its own, ×
    /// 1 at 0 degrees and × 0.4 at 90.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, false, ETeam.TeamA, 3.5f)]
    [InlineData(2f, 120f, false, ETeam.TeamA, 1.4f)]
    [InlineData(2f, 10f, false, ETeam.TeamB, 35f)]
    [InlineData(2f, 90f, true, ETeam.TeamA, 0.8f)]
    [InlineData(2f, 0f, true, ETeam.TeamA, 2f)]
    public void Blindness_lasts_by_look_owner_and_team(float attack, float angle, bool owner, ETeam team, float seconds) =>
        Assert.Equal(seconds, FlashExplosion.BlindSeconds(attack, angle, owner, team), 3);

    sealed class Scene : IDisposable
    {
        public readonly RoleWorld W;
        public readonly Role Thrower;

        /// <summary>
        /// Content is registered before the thrower is made, because Make creates a role and steps
        /// the world.
        /// </summary>
        public Scene()
        {
            W = new RoleWorld();
            MatchContent.Register();
            CombatEffectContent.Register();
            BuffTests.Ground(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            Thrower = Make(-5, ETeam.TeamA, new Vector3(0f, 0f, 30f), Vector3.Zero);
        }

        public Role Make(int id, ETeam team, Vector3 at, Vector3 lookAt)
        {
            var role = W.Create(CharacterContent.HeroKind, id, team, at);
            RoleWorld.Place(role, at);
            W.Step();
            role.m_vLookAtPos = lookAt;
            return role;
        }

        public void Flash(Vector3 at)
        {
            var flash = W.Match.m_pFlashExplosionPool.Take(6f)!;
            flash.transform.position = at;
            // The transform was just moved by hand. Marking the cached position stale makes the
            // cast use the new place instead of an older one.
            flash.m_iLocalPosFrameCount = Unit.Stale;
            flash.CastDamage(Thrower);
        }

        /// <summary>Seconds of blindness left on the character; 0 when none plays.</summary>
        public static float Blind(Character c)
        {
            // Buffs are pooled, so the active flag and the owner together pick the one now
            // playing. The time left is its collect time minus the current game time.
            foreach (var unit in EngineObject.FindObjectsOfType<BlindnessBuff>())
                if (unit.m_bActiveGo && unit.m_pOwner == c) return unit.m_fCollectTime - GameManager.m_fTime;
            return 0f;
        }

        public void Dispose() => W.Dispose();
    }

    /// <summary>
    /// The mate is as near and looks as straight at the flash as the blinded rival, so its team
    /// alone spares it. The far rival is about 15.5 away and out of reach.
    /// </summary>
    [Fact]
    public void Rivals_who_see_the_flash_are_blinded_and_allies_are_not()
    {
        using var s = new Scene();
        var centre = new Vector3(0f, 1f, 0f);
        var looking = s.Make(-6, ETeam.TeamB, new Vector3(0f, 0f, 5f), centre);
        var mate = s.Make(-7, ETeam.TeamA, new Vector3(2f, 0f, 5f), centre);
        var far = s.Make(-8, ETeam.TeamB, new Vector3(0f, 0f, 15.5f), centre);
        s.Flash(centre);
        float attack = StaticInfo.Instance.m_pMagicInitialData[EMagicType.SkillFlashbang].m_fAttack;
        Assert.Equal(attack * 1.75f * 10f, Scene.Blind(looking), 2);
        Assert.DoesNotContain(EBuffType.Blindness, mate.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Blindness, far.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Blindness, s.Thrower.m_pPlayingBuffHashSet);
    }

    [Fact]
    public void Ground_between_head_and_flash_blocks_it_and_a_standing_character_does_not()
    {
        using var s = new Scene();
        var centre = new Vector3(0f, 1f, 0f);
        var behindWall = s.Make(-6, ETeam.TeamB, new Vector3(0f, 0f, 6f), centre);
        var behindBody = s.Make(-7, ETeam.TeamB, new Vector3(-6f, 0f, 0f), centre);
        s.Make(-8, ETeam.TeamB, new Vector3(-3f, 0f, 0f), centre);
        // Stands at z = 3, across the line from the flash to the role at z = 6. The other line
        // runs along x and meets a standing role at x = -3 instead.
        BuffTests.Ground(new Vector3(0f, 2f, 3f), new Vector3(4f, 6f, 0.5f));
        s.Flash(centre);
        Assert.DoesNotContain(EBuffType.Blindness, behindWall.m_pPlayingBuffHashSet);
        Assert.Contains(EBuffType.Blindness, behindBody.m_pPlayingBuffHashSet);
    }

    [Fact]
    public void A_second_flash_does_not_lengthen_a_running_blindness()
    {
        using var s = new Scene();
        var centre = new Vector3(0f, 1f, 0f);
        // Looks away from the flash, so the first blindness is a short one. The second flash is
        // met face on and would last longer if it were allowed to replace it.
        var rival = s.Make(-6, ETeam.TeamB, new Vector3(0f, 0f, 5f), new Vector3(0f, 1f, 20f));
        s.Flash(centre);
        float first = Scene.Blind(rival);
        Assert.True(first > 0f);
        s.W.Step(10);
        float left = Scene.Blind(rival);
        rival.m_vLookAtPos = centre;
        s.Flash(centre);
        // No step runs between the two readings, so an untouched buff must show the same time
        // left.
        Assert.Equal(left, Scene.Blind(rival), 3);
        Assert.Single(EngineObject.FindObjectsOfType<BlindnessBuff>(), b => b.m_bActiveGo && b.m_pOwner == rival);
    }
}
