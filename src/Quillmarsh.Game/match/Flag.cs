using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A team's flag: the match revives that team's characters at one of its spawn places, the children of its
/// "SpawnRoot" child, which stand free of the flag in a shuffled order. A flag carries no capture or scoring
/// rule of its own.
/// </summary>
public partial class Flag : Point
{
    public const string SpawnRootName = "SpawnRoot";
    public const int SlotPeriod = 13;

    /// <summary>Its looks for each owner.</summary>
    public GameObject? m_pTeamAGo, m_pTeamBGo, m_pNoneGo;
    public Transform? m_pRoot;
    public ETeam m_eTeam;
    public Transform? m_pSpawnRoot;
    public readonly List<Transform> m_pSpawnTransformList = new();
    /// <summary>The frame of thirteen this flag works on.</summary>
    public int m_iFlagSlot;

    public override void Awake()
    {
        base.Awake();
        var match = Match.Instance;
        if (match != null) match.m_pAllFlagList.Add(this);
        m_pSpawnRoot = transform.Find(SpawnRootName);
        var spawns = m_pSpawnTransformList;
        spawns.Clear();
        var root = m_pSpawnRoot;
        if (root != null)
        {
            // gathered first and freed after: freeing a child while walking the children would skip every other one
            for (int i = 0; i < root.childCount; i++) spawns.Add(root.GetChild(i));
            for (int i = 0; i < spawns.Count; i++) spawns[i].SetParent(null, true);
            CommonTool.Shuffle(spawns);
        }
        m_vLocalPosCache = m_pTransform.localPosition;
        m_iFlagSlot = GameManager.TakeFrameSlot(ref GameManager.m_iFlagOffsetCounter, SlotPeriod);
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
