using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A team's flag: the match revives that team's characters at one of its spawn places, the children of
/// its "SpawnRoot" child. The flag's looks and upkeep come with the flag work.
/// </summary>
public partial class Flag : Point
{
    public const string SpawnRootName = "SpawnRoot";

    public ETeam m_eTeam;
    public Transform? m_pSpawnRoot;
    public readonly List<Transform> m_pSpawnTransformList = new();

    public override void Awake()
    {
        base.Awake();
        m_pSpawnRoot = transform.Find(SpawnRootName);
        if (m_pSpawnRoot != null)
            for (int i = 0; i < m_pSpawnRoot.childCount; i++) m_pSpawnTransformList.Add(m_pSpawnRoot.GetChild(i));
        var match = Match.Instance;
        if (match != null) match.m_pAllFlagList.Add(this);
    }

    /// <summary>A random spawn place; the flag's own place when it has none.</summary>
    public Vector3 GetRandomSpawnPos()
    {
        if (m_pSpawnTransformList.Count == 0) return m_vLocalPosCache;
        var spawn = m_pSpawnTransformList[RandomSource.Range(0, m_pSpawnTransformList.Count)];
        return spawn != null ? spawn.position : m_vLocalPosCache;
    }

    public override void OnDestroy()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllFlagList.Remove(this);
    }
}
