using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The frame steps of 200 generators in a match: 100 character generators (half with an active distance)
/// holding 80 live characters, and 100 spinning item generators holding 300 items, some near the player
/// and some far (hidden, tested on every visibility frame). Nothing is due to generate, as in steady play.
/// </summary>
[MemoryDiagnoser]
public class GeneratorFrameBenchmark : CharacterBenchBase
{
    public const int CharacterGenerators = 100, ItemGenerators = 100, LiveCharacters = 80, Items = 300;
    readonly List<UnitGenerator> m_generators = new();

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        var match = Match.Instance!;
        var playerGo = new GameObject("Player");
        playerGo.SetActive(false);
        var player = playerGo.AddComponent<Role>();
        player.m_pTransform = playerGo.transform;
        match.m_pPlayer = player;
        for (int i = 0; i < CharacterGenerators; i++)
            m_generators.Add(Add<ZombieGenerator>(new Vector3(i % 10 * 12f - 60f, 0f, i / 10 * 12f - 60f), g => g.m_fActiveDistance = i % 2 == 0 ? 40f : -1f));
        for (int i = 0; i < ItemGenerators; i++)
            m_generators.Add(Add<ItemGenerator>(new Vector3(i % 10 * 14f - 70f, 0f, i / 10 * 14f - 70f), g => g.m_bAutoRotate = true));
        m_host.Step(2);
        for (int i = 0; i < LiveCharacters; i++) m_generators[i].AddToGenerator(Take(i));
        var kind = LevelItems.OneOfEveryRootKind()[0];
        for (int i = 0; i < Items; i++)
        {
            var item = match.ItemPool(kind).Take(0f)!;
            var generator = m_generators[CharacterGenerators + i % ItemGenerators];
            item.m_pTransform.position = generator.m_vGeneratorPos;
            item.Init(30001 + i, kind, null, null);
            generator.AddToGenerator(item);
        }
        m_host.Step(3);
    }

    static T Add<T>(Vector3 at, Action<T> setUp) where T : UnitGenerator
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.transform.localPosition = at;
        var g = go.AddComponent<T>();
        g.m_fFirstGenerateTime = 1e6f;
        setUp(g);
        go.SetActive(true);
        return g;
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var list = m_generators;
        for (int i = 0; i < list.Count; i++) list[i].Update();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();
}
