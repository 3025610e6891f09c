using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>The bolts' own effects: the shield burst, the ice wall, the rope's landing, stuns, poison and the dog magic.</summary>
[Collection("Host")]
public class BoltEffectTests
{
    [Fact]
    public void A_shield_burst_shields_the_teammates_within_7_the_caster_too_and_nobody_twice()
    {
        using var w = new MagicWorld();
        // the caster stands by the wall the bolt bursts on
        var caster = w.Role(ETeam.TeamA, new Vector3(0f, 0f, 4f));
        var near = w.Role(ETeam.TeamA, new Vector3(6.5f, 0f, 3f));
        var shielded = w.Role(ETeam.TeamA, new Vector3(-3f, 0f, 3f));
        var far = w.Role(ETeam.TeamA, new Vector3(7.5f, 0f, 3f));
        var enemy = w.Role(ETeam.TeamB, new Vector3(2f, 0f, 3f));
        var earlier = w.Match.m_pShieldBuffPool.Take(30f)!;
        earlier.CastDamage(shielded, false);
        ShotWorld.Wall("Ground", 3f);
        var bolt = w.Launch<ShieldBolt>(w.Match.m_pShieldBoltPool, caster, new Vector3(0f, 1f, 5f), -Vector3.UnitZ);
        w.StepSeconds(0.4f);
        Assert.False(bolt.m_bActiveGo);
        Assert.Contains(EBuffType.Shield, caster.m_pPlayingBuffHashSet);
        Assert.Contains(EBuffType.Shield, near.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Shield, far.m_pPlayingBuffHashSet);
        Assert.DoesNotContain(EBuffType.Shield, enemy.m_pPlayingBuffHashSet);
        Assert.Equal(1, EngineObject.FindObjectsOfType<ShieldBuff>().Count(b => b.m_bActiveGo && b.m_pOwner == shielded));
        Assert.False(caster.m_pInvincibleClock.IsDue());
        Assert.Equal(1, MagicWorld.Active<MagicImpact>());
    }

    [Fact]
    public void An_ice_wall_bolt_passes_the_target_and_raises_the_wall_on_the_ground_behind_it_turned_as_the_caster()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, new Vector3(0f, 0f, -2f));
        caster.m_pTransform.rotation = MathQ.Euler(0f, 30f, 0f);
        caster.m_iLocalPosFrameCount = -1;
        var target = w.S.Target(ETeam.TeamB, 4f);
        // aimed down at the target's feet, so the shard crosses its body and meets the floor beyond
        var from = new Vector3(0f, 2f, 0f);
        var to = new Vector3(0f, 0f, 6f);
        var turned = caster.LocalQuaternionCache;
        Assert.True(MathF.Abs(Quaternion.Dot(turned, Quaternion.Identity)) < 0.99f);
        w.Launch<IceWallBolt>(w.Match.m_pIceWallBoltPool, caster, from, Vector3.Normalize(to - from));
        w.StepSeconds(0.3f);
        var wall = EngineObject.FindObjectsOfType<IceWall>().Single(u => u.m_bActiveGo);
        Assert.True(wall.transform.position.Z > 4.5f, $"wall at {wall.transform.position}");
        Assert.Equal(0f, wall.transform.position.Y, 2);
        Assert.True(MathF.Abs(Quaternion.Dot(wall.transform.rotation, turned)) > 0.999f);
        Assert.Equal(target.MaxHealth(), target.m_pCurrentData.m_fHealth);
        Assert.Equal(30f, wall.m_fCollectTime - GameManager.m_fTime, 0);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(2.4f, true)]
    [InlineData(2.6f, false)]
    public void A_rope_lands_on_the_ground_just_past_the_edge_it_struck_or_on_the_struck_point_when_none_is_near_below(float drop, bool landsBeyond)
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, new Vector3(0f, 0f, -3f));
        // a ledge whose face is struck at z = 4.95; beyond it a floor lies `drop` below the probe's start
        ShotWorld.Wall("Ground", 5f, 0.1f);
        var floor = new GameObject("Floor beyond") { layer = LayerMask.NameToLayer("Ground") };
        floor.transform.position = new Vector3(0f, 3f - drop - 0.05f, 5.6f);
        floor.AddComponent<BoxCollider>().size = new Vector3(4f, 0.1f, 1.5f);
        var rope = w.Launch<RopeBolt>(w.Match.m_pRopeBoltPool, caster, new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        for (int i = 0; i < 60 && rope.m_bActiveGo; i++) w.Step();
        Assert.False(rope.m_bActiveGo);
        var expected = landsBeyond ? new Vector3(0f, 3f - drop, 4.95f + RopeBolt.EdgeStep) : new Vector3(0f, 1f, 4.95f);
        Assert.True(Vector3.Distance(expected, RopeBolt.LandingPoint(new Vector3(0f, 1f, 4.95f), Vector3.UnitZ)) < 0.01f);
        // the body settles on whatever ground is under it afterwards; where it was pulled to shows across
        Assert.Equal(expected.Z, caster.LocalPosCache.Z, 2);
        // the flash where it lands
        Assert.Equal(1, MagicWorld.Active<AutoCollect>());
    }

    [Fact]
    public void One_stun_knife_stuns_three_enemies_in_a_line_and_passes_teammates_and_the_fallen()
    {
        using var w = new MagicWorld();
        var enemies = new[] { w.S.Target(ETeam.TeamB, 3f), w.S.Target(ETeam.TeamB, 5f), w.S.Target(ETeam.TeamB, 7f) };
        var mate = w.S.Target(ETeam.TeamA, 4f);
        var fallen = w.S.Target(ETeam.TeamB, 6f);
        fallen.m_pCurrentData.Health = 0f;
        var knife = w.Launch<StunKnife>(w.Match.m_pStunKnifePool);
        w.StepSeconds(0.75f);
        Assert.True(knife.m_bActiveGo);
        foreach (var e in enemies) Assert.True(e.LoseControl());
        Assert.False(mate.LoseControl());
        Assert.False(fallen.LoseControl());
        Assert.InRange(enemies[0].m_pLoseControlClock.Remaining(), 3.5f, 4.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_poisoned_dagger_deals_the_last_cast_skills_attack_or_the_plain_skills_and_poisons(bool cast)
    {
        using var w = new MagicWorld();
        var staffOwner = w.Role(ETeam.TeamA, new Vector3(-3f, 0f, -3f));
        if (cast) MagicWorld.Casting(staffOwner, EMagicType.ShieldBolt, attack: 37f);
        float expected = cast ? 37f : StaticInfo.Instance.m_pMagicInitialData[EMagicType.PoisonedDagger].m_fAttack;
        var target = w.S.Target(ETeam.TeamB, 3f);
        float before = target.m_pCurrentData.m_fHealth;
        var dagger = w.Launch<PoisonedDagger>(w.Match.m_pPoisonedDaggerPool, staffOwner);
        // the staff's own attack is not what it deals
        dagger.m_fAttack = 1000f;
        w.StepSeconds(0.3f);
        Assert.False(dagger.m_bActiveGo);
        Assert.Equal(before - expected * target.m_fBodyArmor, target.m_pCurrentData.m_fHealth, 2);
        Assert.Contains(EBuffType.Poison, target.m_pPlayingBuffHashSet);
    }

    [Fact]
    public void A_dog_magic_bolt_turns_the_player_into_a_creature_that_keeps_control_and_values_and_the_round_runs_on()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamB, new Vector3(0f, 0f, -1f));
        var player = w.S.W.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0f, 0f, 3f));
        ShotWorld.BodyPart(player, "SpineTeamA", new Vector3(0f, 1f, 0f));
        w.Match.SetSelectedRole(player);
        w.Step();
        player.m_pCurrentData.Health = 123f;
        player.m_pCurrentData.m_fStamina = 7f;
        player.m_pCurrentData.m_fMana = 11f;
        w.Launch<DogMagicBolt>(w.Match.m_pDogMagicBoltPool, caster);
        w.StepSeconds(0.3f);
        var creature = w.Match.m_pPlayer!;
        Assert.NotSame(player, creature);
        Assert.Equal(MagicContent.DogKind, creature.m_eCharacterType);
        Assert.Equal(0, creature.m_iId);
        Assert.Equal(ETeam.TeamA, creature.m_eTeam);
        Assert.Equal((123f, 11f), (creature.m_pCurrentData.m_fHealth, creature.m_pCurrentData.m_fMana));
        // stamina comes back a little in the frames since
        Assert.InRange(creature.m_pCurrentData.m_fStamina, 7f, 9f);
        Assert.Contains(EBuffType.DogMagicBuff, creature.m_pPlayingBuffHashSet);
        Assert.Equal(MagicContent.DogItem, ((Role)creature).m_pBackPackDataList[0].m_eItemType);
        Assert.False(player.m_bActiveGo);
        Assert.Equal(EMatchState.Start, w.Match.m_eMatchState);
        Assert.Contains(creature, w.Match.TeamCharacters(ETeam.TeamA));
        Assert.DoesNotContain(player, w.Match.TeamCharacters(ETeam.TeamA));

        // a second bolt on the creature is used up and turns nobody again
        ShotWorld.BodyPart(creature, "SpineTeamA", new Vector3(0f, 1f, 0f));
        RoleWorldPlace(creature, new Vector3(0f, 0f, 3f));
        w.Step();
        var again = w.Launch<DogMagicBolt>(w.Match.m_pDogMagicBoltPool, caster);
        w.StepSeconds(0.3f);
        Assert.False(again.m_bActiveGo);
        Assert.Same(creature, w.Match.m_pPlayer);
        Assert.Equal(1, EngineObject.FindObjectsOfType<DogMagicBuff>().Count(b => b.m_bActiveGo));
    }

    static void RoleWorldPlace(Character c, Vector3 at) => Quillmarsh.Tests.Game.Roles.RoleWorld.Place(c, at);

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 60f, false)]
    public void A_meteor_blazes_on_the_ground_only_where_the_camera_would_see_it(float x, float y, float z, bool shown)
    {
        using var w = new MagicWorld();
        MagicWorld.Casting(w.Shooter, EMagicType.MeteoriteFall, attack: 20f);
        ShotWorld.Wall("Ground", z + 0.3f);
        var meteor = w.Launch<MeteoriteFallBolt>(w.Match.m_pMeteoriteFallBoltPool, from: new Vector3(x, 1f + y, z), direction: Vector3.UnitZ);
        Assert.Equal(20f, meteor.m_fAttack);
        w.StepSeconds(0.3f);
        Assert.False(meteor.m_bActiveGo);
        Assert.Equal(shown ? 1 : 0, MagicWorld.Active<MagicImpact>());
    }

    [Fact]
    public void A_meteor_falling_from_5_lands_on_flat_ground_at_the_frame_it_reaches_it()
    {
        using var w = new MagicWorld();
        MagicWorld.Casting(w.Shooter, EMagicType.MeteoriteFall, attack: 20f);
        // at 10 a second and 60 frames a second the thirtieth step ends exactly on the floor's top
        var meteor = w.Launch<MeteoriteFallBolt>(w.Match.m_pMeteoriteFallBoltPool, from: new Vector3(1f, 5f, 2f), direction: -Vector3.UnitY);
        w.StepSeconds(1f);
        Assert.False(meteor.m_bActiveGo);
        Assert.Equal(0f, meteor.m_vRaycastHit.point.Y, 3);
        Assert.Equal(1, MagicWorld.Active<MagicImpact>());
    }

    [Fact]
    public void Thunder_strikes_where_the_struck_body_stands_when_the_bolt_ends()
    {
        using var w = new MagicWorld();
        MagicWorld.Casting(w.Shooter, EMagicType.ThunderRolling, attack: 15f);
        var target = w.S.Target(ETeam.TeamB, 8f);
        float before = target.m_pCurrentData.m_fHealth;
        var bolt = w.Launch<ThunderRollingBolt>(w.Match.m_pThunderRollingBoltPool, from: new Vector3(0f, 1f, 6f));
        w.StepSeconds(0.2f);
        Assert.False(bolt.m_bActiveGo);
        Assert.True(target.m_pCurrentData.m_fHealth < before);
        var strike = EngineObject.FindObjectsOfType<ThunderRollingImpact>().Single(u => u.m_bActiveGo);
        Assert.Equal(target.LocalPosCache, strike.transform.position);
    }
}
