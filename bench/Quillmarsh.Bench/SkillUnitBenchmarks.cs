/*
 * Measures a whole host frame in a scene where 200 area units work among 300 roles. Setup
 * registers tables and content, then loads a scene that first creates the roles and lists them by
 * team, next initialises the match, and last lets the first 200 roles cast one unit each from the
 * match's pools. Frame steps that host, and Describe counts the units found in the match's
 * registries.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>200 live area units among 300 characters: heal circles, poison clouds and slowing fields doing their range queries and buffs.</summary>
[MemoryDiagnoser]
public class AreaSkillUnitFrameBenchmark
{
    HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        SceneManager.AddScene("AreaSkillBench", static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var match = BenchMatch.Add();
            // The fixed seed gives the same layout on each run, so timings compare like with like.
            var random = new Random(11);
            var roles = new List<Role>();
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject("Role " + i);
                // Switched off before the Role is added and not switched on again here; the fields
                // set below, the transform included, are assigned by hand.
                go.SetActive(false);
                go.transform.localPosition = new Vector3(random.NextSingle() * 120f, 0f, random.NextSingle() * 120f);
                var role = go.AddComponent<Role>();
                role.m_pTransform = go.transform;
                role.m_iId = i + 1;
                role.m_eTeam = i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB;
                role.m_pCurrentData.m_fHealth = 1e9f;
                match.m_pAllCharacterDict[role.m_eTeam].Add(role);
                roles.Add(role);
            }
            var heal = new Magic(EMagicType.HealCircle, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.HealCircle, m_fHeal = 1f };
            var slow = new Magic(EMagicType.DecelerationArea, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.DecelerationArea };
            match.InitData();
            for (int i = 0; i < 200; i++)
            {
                var caster = roles[i];
                // Over 200 casters this gives 67 heal circles, 67 poison clouds and 66 slowing
                // fields. Teams alternate with i, so both teams own units of each kind.
                switch (i % 3)
                {
                    case 0: match.m_pHealCirclePool.Take(float.MaxValue)!.CastDamage(caster, heal); break;
                    case 1:
                        var gas = match.m_pPoisonGasPool.Take(float.MaxValue)!;
                        // CastDamage receives only the caster here, so the cloud is put at the
                        // caster's position beforehand; the slowing field gets its position as an
                        // argument.
                        SkillUnitFrame.Place(gas, caster.LocalPosCache);
                        gas.CastDamage(caster);
                        break;
                    default:
                        match.m_pDecelerationAreaPool.Take(float.MaxValue)!.CastDamage(caster, slow, caster.LocalPosCache, Quaternion.Identity);
                        break;
                }
            }
        });
        SceneManager.LoadScene("AreaSkillBench");
        m_host.Step();
    }

    [Benchmark]
    public void Frame() => m_host.Step();

    public string Describe()
    {
        var match = Match.Instance!;
        // Heal circles and slowing fields are counted per team from the magic dictionary, while
        // the last term adds the size of the match's damage unit set.
        int units = match.m_pAllMagicDict[ETeam.TeamA][EMagicType.HealCircle].Count + match.m_pAllMagicDict[ETeam.TeamB][EMagicType.HealCircle].Count
            + match.m_pAllMagicDict[ETeam.TeamA][EMagicType.DecelerationArea].Count + match.m_pAllMagicDict[ETeam.TeamB][EMagicType.DecelerationArea].Count
            + match.m_pAllDamageUnitHashSet.Count;
        return $"area skill units live: {units}";
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
