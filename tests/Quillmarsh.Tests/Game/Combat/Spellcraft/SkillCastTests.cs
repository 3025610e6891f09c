using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>The skills' casts with the magic's own prefabs: what each creates, how many, where.</summary>
[Collection("Host")]
public class SkillCastTests
{
    static Role Caster(MagicWorld w, EMagicType kind, float duration = 3f)
    {
        var role = w.Role(ETeam.TeamA, new Vector3(0f, 0f, 0f));
        var magic = MagicWorld.Casting(role, kind, attack: 12f, heal: 6f);
        magic.m_fDuration = duration;
        role.m_vLookAtPos = new Vector3(0f, 1f, 20f);
        return role;
    }

    public static IEnumerable<object[]> Rows() =>
    [
        [EMagicType.StunKnife, typeof(StunKnife), 1],
        [EMagicType.PoisonedDagger, typeof(PoisonedDagger), 5],
        [EMagicType.RopeBolt, typeof(RopeBolt), 1],
        [EMagicType.ShieldBolt, typeof(ShieldBolt), 1],
        [EMagicType.PinBall, typeof(PinBall), 1],
        [EMagicType.HealBall, typeof(HealBall), 1],
        [EMagicType.IceWall, typeof(IceWallBolt), 1],
        [EMagicType.DogMagic, typeof(DogMagicBolt), 1],
        [EMagicType.EnergyShield, typeof(EnergyShield), 1],
        [EMagicType.ShieldingField, typeof(ShieldingField), 1],
        [EMagicType.CeleritySpell, typeof(CeleritySpell), 1],
        [EMagicType.SilenceSpell, typeof(SilenceSpell), 1],
        [EMagicType.Taunt, typeof(TauntSpell), 1],
        [EMagicType.SkillLandmine, typeof(SkillLandmine), 1],
        [EMagicType.SummonVessa, typeof(Summon), 1],
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_cast_creates_its_skills_objects(EMagicType kind, Type made, int count)
    {
        using var w = new MagicWorld();
        var caster = Caster(w, kind);
        caster.ReceiverAnimEvent(Role.CastCode);
        int active = EngineObject.FindObjectsOfType<PoolUnitBase>().Count(u => u.m_bActiveGo && u.GetType() == made);
        Assert.Equal(count, active);
    }

    [Fact]
    public void Thunder_falls_over_every_enemy_that_is_not_invincible()
    {
        using var w = new MagicWorld();
        var caster = Caster(w, EMagicType.ThunderRolling);
        var open = new[] { w.Role(ETeam.TeamB, new Vector3(5f, 0f, 5f)), w.Role(ETeam.TeamB, new Vector3(-5f, 0f, 8f)) };
        w.Role(ETeam.TeamB, new Vector3(0f, 0f, 12f)).m_pInvincibleClock.Begin(100f);
        w.Role(ETeam.TeamA, new Vector3(2f, 0f, 2f));
        caster.ReceiverAnimEvent(Role.CastCode);
        var bolts = EngineObject.FindObjectsOfType<ThunderRollingBolt>().Where(b => b.m_bActiveGo).ToList();
        // the shooter of the world is a teammate too
        Assert.Equal(open.Length, bolts.Count);
        foreach (var enemy in open)
            Assert.Contains(bolts, b => Vector3.Distance(b.m_vPosition, enemy.LocalPosCache + new Vector3(0f, 4f, 0f)) < 1e-3f && b.m_vDirection == -Vector3.UnitY);
    }

    [Fact]
    public void A_mine_is_laid_one_ahead_of_its_caster_turned_to_the_ground_under_it()
    {
        using var w = new MagicWorld();
        var caster = Caster(w, EMagicType.SkillLandmine);
        var slope = new GameObject("Slope") { layer = LayerMask.NameToLayer("Ground") };
        slope.transform.position = caster.LocalPosCache + caster.ForwardCache;
        slope.transform.rotation = MathQ.Euler(20f, 0f, 0f);
        slope.AddComponent<BoxCollider>().size = new Vector3(2f, 0.2f, 2f);
        w.Step();
        caster.ReceiverAnimEvent(Role.CastCode);
        var mine = EngineObject.FindObjectsOfType<SkillLandmine>().Single(m => m.m_bActiveGo);
        Assert.Equal(caster.LocalPosCache + caster.ForwardCache, mine.transform.position);
        Assert.True(Vector3.Dot(mine.transform.up, Vector3.Transform(Vector3.UnitY, slope.transform.rotation)) > 0.99f);
        Assert.Contains(mine, caster.m_pCurrentMagic!.m_pMagicUnitList);
    }

    [Fact]
    public void A_meteorite_fall_rains_bolts_every_twentieth_of_a_second_within_the_skills_radius_of_the_cast_point()
    {
        using var w = new MagicWorld();
        var caster = w.Role(ETeam.TeamA, Vector3.Zero);
        Magic.Learn(caster, StaticInfo.Instance.m_pMagicInitialData[EMagicType.MeteoriteFall]);
        var slot = caster.m_pCurrentMagicDict[EMagicType.MeteoriteFall];
        slot.m_fAttack = 12f;
        slot.m_fHeal = 6f;
        var cast = caster.LocalPosCache;
        caster.SkillStart(EMagicType.MeteoriteFall);
        var seen = new HashSet<MeteoriteFallBolt>();
        for (int i = 0; i < 30; i++)
        {
            w.Step();
            foreach (var b in EngineObject.FindObjectsOfType<MeteoriteFallBolt>())
                if (b.m_bActiveGo && seen.Add(b))
                {
                    var flat = new Vector2(b.m_vPosition.X - cast.X, b.m_vPosition.Z - cast.Z);
                    Assert.True(flat.Length() <= 6f + 1e-3f);
                    Assert.Equal(12f, b.m_fAttack);
                }
        }
        // 30 frames are half a second
        Assert.InRange(seen.Count, 8, 11);
    }
}
