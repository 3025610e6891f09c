using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>What each bolt and ball does with what it meets on its line: fly on, or stop there.</summary>
[Collection("Host")]
public class BoltCategoryTests
{
    static readonly string[] s_categories = ["teammate", "enemy", "invincible enemy", "ground", "own bullet block", "enemy bullet block", "obstacle", "vehicle", "prop"];

    /// <summary>Flies on (true) for each category, in the order of <see cref="s_categories"/>.</summary>
    static readonly Dictionary<string, bool[]> s_table = new()
    {
        ["StunKnife"] = [true, true, true, false, true, false, true, false, false],
        ["PoisonedDagger"] = [true, false, true, true, true, false, true, true, true],
        ["DogMagicBolt"] = [true, false, true, false, true, false, true, false, false],
        ["IceWallBolt"] = [true, true, true, false, true, false, true, false, false],
        ["RopeBolt"] = [true, true, true, false, true, true, true, false, false],
        ["ShieldBolt"] = [false, false, false, false, false, false, false, false, false],
        ["HealBall"] = [false, false, true, true, true, true, true, false, false],
        ["SacreBall"] = [false, false, true, false, true, false, true, false, false],
        ["FireBall"] = [false, false, true, false, true, false, true, false, false],
        ["PinBall"] = [true, true, true, true, true, true, true, true, true],
    };

    public static IEnumerable<object[]> Cases()
    {
        foreach (var (kind, row) in s_table)
            for (int i = 0; i < s_categories.Length; i++) yield return [kind, s_categories[i], row[i]];
    }

    static UnitPool<PoolUnitBase> Pool(Match m, string kind) => kind switch
    {
        "StunKnife" => m.m_pStunKnifePool,
        "PoisonedDagger" => m.m_pPoisonedDaggerPool,
        "DogMagicBolt" => m.m_pDogMagicBoltPool,
        "IceWallBolt" => m.m_pIceWallBoltPool,
        "RopeBolt" => m.m_pRopeBoltPool,
        "ShieldBolt" => m.m_pShieldBoltPool,
        "HealBall" => m.m_pHealBallPool,
        "SacreBall" => m.m_pSacreBallPool,
        "FireBall" => m.m_pFireBallPool,
        _ => m.m_pPinBallPool,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_magic_shot_flies_on_or_stops_by_what_it_meets(string kind, string what, bool fliesOn)
    {
        using var w = new MagicWorld();
        MagicWorld.Casting(w.Shooter, EMagicType.PinBall);
        const float z = 3f;
        switch (what)
        {
            case "teammate": w.S.Target(ETeam.TeamA, z); break;
            case "enemy": w.S.Target(ETeam.TeamB, z); break;
            case "invincible enemy": w.S.Target(ETeam.TeamB, z).m_pInvincibleClock.Begin(100f); break;
            case "ground": ShotWorld.Wall("Ground", z); break;
            case "own bullet block": ShotWorld.Wall("BulletBlock", z).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamA; break;
            case "enemy bullet block": ShotWorld.Wall("BulletBlock", z).AddComponent<BulletBlock>().m_eTeam = ETeam.TeamB; break;
            case "obstacle": ShotWorld.Wall("Obstacle", z); break;
            case "vehicle": ShotWorld.Wall("Vehicle", z).AddComponent<Vehicle>().m_pCurrentData.Health = 1e6f; break;
            case "prop": ShotWorld.Wall("Prop", z).AddComponent<RecordingProp>(); break;
        }
        var shot = w.S.Fire<Projectile>(Pool(w.Match, kind), attack: 10f, speed: 20f, lifetime: 0.6f + (kind == "PinBall" ? 10f : 0f));
        w.StepSeconds(0.5f);
        Assert.Equal(fliesOn, shot.m_bActiveGo);
        // the pin ball bounces back off floors and bullet blocks; only what it passes leaves it beyond
        bool passes = fliesOn && !(kind == "PinBall" && what is "ground" or "own bullet block" or "enemy bullet block");
        if (passes) Assert.True(shot.m_vPosition.Z > z, $"{kind} through {what} at {shot.m_vPosition}");
        if (kind == "PinBall" && !passes) Assert.True(shot.m_vPosition.Z < z && shot.m_vDirection.Z < 0f);
    }
}
