/*
 * Measures the per-frame cost of linked portal and ladder ends standing in a crowd. Setup
 * registers the definitions and content, then a scene builder creates the match, the roles and the
 * linked pairs, and stores the ends in static lists. One benchmark steps the whole host, while the
 * other advances the frame slot and calls the ends' updates directly, leaving out the rest of the
 * frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>40 skill portals (20 pairs) and 20 ladder ends (10 pairs) among 300 characters, each on its slot of six.</summary>
[MemoryDiagnoser]
public class PortalFrameBenchmark
{
    HeadlessHost m_host = null!;
    /// <summary>
    /// Static because the scene builder is a static lambda and can't reach instance fields. Setup
    /// clears both lists, or ends from an earlier setup would be updated too.
    /// </summary>
    static readonly List<Portal> s_portals = new();
    static readonly List<LadderPortal> s_ladders = new();

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        ArmedContent.Register();
        s_portals.Clear();
        s_ladders.Clear();
        SceneManager.AddScene("PortalBench", static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var match = BenchMatch.Add();
            match.InitData();
            // Roles and portals draw from this one seeded sequence, so an added draw shifts the
            // positions that come after it.
            var random = new Random(13);
            var roles = new List<Role>();
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject("Role " + i);
                go.SetActive(false);
                go.transform.localPosition = new Vector3(random.NextSingle() * 120f, 0f, random.NextSingle() * 120f);
                var role = go.AddComponent<Role>();
                role.m_pTransform = go.transform;
                role.m_iId = i + 1;
                role.m_eTeam = (ETeam)(i % 3);
                role.m_pCurrentData.m_fHealth = 1e9f;
                match.m_pAllCharacterDict[role.m_eTeam].Add(role);
                roles.Add(role);
            }
            for (int i = 0; i < 20; i++)
            {
                // Picks indices 1, 4, 7 up to 58, which all leave remainder 1 when divided by 3,
                // so the owners share one team.
                var owner = roles[i * 3 + 1];
                var magic = new Magic(EMagicType.Portal, ESkillVAnimation.None, "", "") { m_eAssetMagicType = EMagicType.Portal };
                // Both ends are taken before either is cast, since each cast needs the other end
                // as its partner.
                var a = (Portal)match.m_pPortalPool.Take(0f)!;
                var b = (Portal)match.m_pPortalPool.Take(0f)!;
                // One end lands 1 m beside a role (indices 0, 7, 14 up to 133), so it has someone
                // close by; its partner goes to a random spot.
                a.CastDamage(owner, magic, b, roles[i * 7 % 300].LocalPosCache + new Vector3(1f, 0f, 0f), Quaternion.Identity);
                b.CastDamage(owner, magic, a, new Vector3(random.NextSingle() * 120f, 0f, random.NextSingle() * 120f), Quaternion.Identity);
                s_portals.Add(a);
                s_portals.Add(b);
            }
            for (int i = 0; i < 10; i++)
            {
                var bottom = new GameObject("Ladder bottom " + i).AddComponent<LadderPortal>();
                var top = new GameObject("Ladder top " + i).AddComponent<LadderPortal>();
                bottom.transform.position = roles[i * 11 % 300].LocalPosCache + new Vector3(0.5f, 0f, 0f);
                // The top sits 3 m above the bottom and 2 m along z.
                top.transform.position = bottom.transform.position + new Vector3(0f, 3f, 2f);
                bottom.m_pOtherLadderPortal = top;
                top.m_pOtherLadderPortal = bottom;
                s_ladders.Add(bottom);
                s_ladders.Add(top);
            }
        });
        SceneManager.LoadScene("PortalBench");
        m_host.Step();
    }

    /// <summary>A whole host frame: the match's own step and the sixty ends' steps.</summary>
    [Benchmark]
    public void Frame() => m_host.Step();

    /// <summary>The ends' own steps only, over six frame slots (one call: one slot's worth of work for each end).</summary>
    [Benchmark]
    public void Steps()
    {
        // Steps the slot through 0 to 5 and back to 0, as no host frame runs here; six calls in a
        // row cover each slot once.
        GameManager.m_iTimeframeCountRemainder6 = (GameManager.m_iTimeframeCountRemainder6 + 1) % 6;
        var portals = s_portals;
        for (int i = 0; i < portals.Count; i++) portals[i].Update();
        var ladders = s_ladders;
        for (int i = 0; i < ladders.Count; i++) ladders[i].Update();
    }

    public string Describe() => $"portal ends live: {s_portals.Count(p => p.m_bActiveGo)}, ladder ends: {s_ladders.Count}";

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
