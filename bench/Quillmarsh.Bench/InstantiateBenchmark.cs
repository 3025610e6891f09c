using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// Copying a unit-sized prefab, as a pool does when it grows: a root with a body of children and
/// components holding timers, records, lists, a dictionary and bound calls. The copy is destroyed at
/// once so the scene stays the same size.
/// </summary>
[MemoryDiagnoser]
public class InstantiateBenchmark
{
    sealed class UnitState
    {
        public int m_iLevel = 3;
        public List<int> m_pSlots = new() { 1, 2, 3, 4 };
        public Dictionary<int, float> m_pCooldowns = new() { [1] = 0.5f, [2] = 1f };
    }

    sealed class UnitLike : Behaviour
    {
        public Clock m_pAttackClock = new(1f);
        public Clock m_pSkillClock = new(5f);
        public UnitState m_pState = new();
        public UnitState? m_pSameState;
        public Transform? m_pHead;
        public List<Transform> m_pBones = new();
        public BoundAction0 m_pOnDeath = new();
        public float m_fSpeed = 4f;
        public void Die() { }
    }

    HeadlessHost m_host = null!;
    GameObject m_prefab = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("Bench", () => { });
        SceneManager.LoadScene("Bench");
        m_prefab = Prefab.Build("Unit", root =>
        {
            var u = root.AddComponent<UnitLike>();
            u.m_pSameState = u.m_pState;
            u.m_pOnDeath.Bind(u.Die);
            for (int i = 0; i < 20; i++)
            {
                var bone = new GameObject("bone" + i);
                bone.transform.SetParent(root.transform, false);
                bone.AddComponent<BoxCollider>();
                u.m_pBones.Add(bone.transform);
            }
            u.m_pHead = u.m_pBones[^1];
        });
        m_host.Step(2);
    }

    [Benchmark]
    public void InstantiateAndDestroy()
    {
        var copy = EngineObject.Instantiate(m_prefab);
        EngineObject.DestroyImmediate(copy);
    }

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
