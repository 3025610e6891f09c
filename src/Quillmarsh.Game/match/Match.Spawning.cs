using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Bringing units into play: characters from their pools, revivals at flags, team spawns at team points,
/// the buildings stored for the scene, the static merges and the AI tick offsets.
/// </summary>
public partial class Match
{
    public ETeam m_eTeamASpawnSide, m_eTeamBSpawnSide;
    public int m_iTeamASpawnIndex = -1, m_iTeamBSpawnIndex = -1;
    /// <summary>Stored buildings that could not be made again here; the next save keeps their records.</summary>
    public readonly List<DeployPersist> m_pCarriedDeployPersistList = new();
    static readonly List<Flag> s_teamFlags = new();

    /// <summary>
    /// A character of the kind taken inactive from its asset kind's pool and initialised with the arguments as
    /// given; none when the kind has no asset.
    /// </summary>
    public Character? CreateCharacter(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, bool revive,
        bool createForPool, List<StackItem>? backPackList, CharacterPersist? persist, bool clone, bool summon, bool inConsole)
    {
        var character = CharacterPool(type).TakeInactive(0f);
        if (character == null) return null;
        character.Init(id, type, team, position, rotation, revive, createForPool, backPackList, persist, clone, summon, inConsole);
        return character;
    }

    /// <summary>
    /// Brings a fallen character back at a random spawn point of a random flag of its team (the first flag of
    /// all when its team has none). The position passed in is not used. Without any flag nobody comes back.
    /// </summary>
    public void Revive(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, List<StackItem>? backPack)
    {
        if (m_pAllFlagList.Count == 0)
        {
            Log.Warning($"No flag to revive character {id} of {team} at; it stays down");
            return;
        }
        var own = s_teamFlags;
        own.Clear();
        for (int i = 0; i < m_pAllFlagList.Count; i++)
            if (m_pAllFlagList[i].m_eTeam == team) own.Add(m_pAllFlagList[i]);
        var flag = own.Count > 0 ? own[RandomSource.Range(0, own.Count)] : m_pAllFlagList[0];
        own.Clear();
        CreateCharacter(id, type, team, flag.GetRandomSpawnPos(), rotation, true, false, backPack, null, false, false, false);
    }

    /// <summary>
    /// Balances the chosen kinds against the reserve (fill: up to half the player cap from the reserve's end;
    /// otherwise the chosen list cut to the cap from its end) and creates the chosen team at its side's team points.
    /// </summary>
    public void SpawnTeam(bool fill, ETeam team, ref List<ECharacterType> chosen, List<ECharacterType> reserve)
    {
        if (fill)
        {
            int half = (int)(StaticInfo.MaxPlayerCount * 0.5f);
            if (reserve.Count > half)
            {
                while (chosen.Count <= half && reserve.Count > 0)
                {
                    chosen.Add(reserve[^1]);
                    reserve.RemoveAt(reserve.Count - 1);
                }
            }
            else
            {
                chosen.AddRange(reserve);
                reserve.Clear();
            }
        }
        else
        {
            int kept = 0;
            for (int i = chosen.Count - 1; i >= 0; i--)
            {
                if (kept < StaticInfo.MaxPlayerCount) { kept++; continue; }
                reserve.Add(chosen[i]);
                chosen.RemoveAt(i);
            }
        }

        bool sideA = team != ETeam.TeamB;
        var side = sideA ? m_eTeamASpawnSide : m_eTeamBSpawnSide;
        if (!m_pAllTeamPointDict.TryGetValue(side, out var points) || points.Count == 0)
        {
            if (chosen.Count > 0) Log.Warning($"No team point of side {side} to spawn {team} at; nobody is made");
            return;
        }
        for (int i = 0; i < chosen.Count; i++)
        {
            int index = sideA
                ? CommonTool.AdvanceIndex(ref m_iTeamASpawnIndex, points.Count)
                : CommonTool.AdvanceIndex(ref m_iTeamBSpawnIndex, points.Count);
            var point = points[index];
            CreateCharacter(CommonTool.NewUnitId(), chosen[i], team, point.m_vLocalPosCache, point.m_pRot, false, false, null, null, false, false, false);
        }
    }

    /// <summary>The buildings stored for this scene, made again in their order with fresh ids; then the static merge.</summary>
    public void LoadBuild()
    {
        m_pCarriedDeployPersistList.Clear();
        var manager = GameManager.Instance;
        var persist = PersistManager.Instance;
        var sceneName = manager != null ? manager.m_sSceneName ?? "" : "";
        if (persist != null && EnumInfo<ESceneName>.TryParse(sceneName, out var scene) && scene != ESceneName.None
            && persist.m_pBuildPersistDict.TryGetValue((int)scene, out var stored) && stored != null)
        {
            var list = stored.m_pDeployPersistList;
            for (int i = 0; i < list.Count; i++) LoadOneBuild(list[i]);
        }
        BuildStaticBatch();
    }

    void LoadOneBuild(DeployPersist record)
    {
        Build? build = null;
        if (m_pItemTypePoolDict.TryGetValue(record.ItemType, out var pool))
        {
            var item = pool.Take(0f);
            if (item != null)
            {
                build = item.GetComponent<Build>();
                if (build == null) item.Collect();
            }
        }
        if (build == null)
        {
            Log.Warning($"The stored building {EnumInfo<EItemType>.NameOf(record.ItemType)} cannot be made here; its record is kept");
            m_pCarriedDeployPersistList.Add(record);
            return;
        }
        build.transform.position = record.Pos;
        build.transform.rotation = MathQ.Euler(record.Rot.X, record.Rot.Y, record.Rot.Z);
        build.Init(CommonTool.NewUnitId(), record.ItemType, null);
        build.BuildInit(record.QueueItemList, record.StackItemList, record.MakeTime, record.ProductType);
        build.DoDeploy();
    }

    /// <summary>The static buildings regrouped by material, each group merged; shared meshes given back first.</summary>
    public void BuildStaticBatch()
    {
        foreach (var group in m_pBuildMaterialGoCacheDict) group.Value.Clear();
        for (int i = 0; i < m_pAllBuildList.Count; i++)
        {
            var build = m_pAllBuildList[i];
            if (!build.m_bStaticBatch) continue;
            var filter = build.GetComponent<MeshFilter>();
            if (filter != null && m_pItemTypeMeshDict.TryGetValue(build.m_eItemType, out var mesh)) filter.sharedMesh = mesh;
            var renderer = build.GetComponent<MeshRenderer>();
            var material = renderer != null ? renderer.sharedMaterial : null;
            if (material == null) continue;
            if (!m_pBuildMaterialGoCacheDict.TryGetValue(material, out var list)) m_pBuildMaterialGoCacheDict[material] = list = new List<GameObject>();
            list.Add(build.gameObject);
        }
        foreach (var group in m_pBuildMaterialGoCacheDict)
            if (group.Value.Count > 0) StaticBatchingUtility.Combine(group.Value, null);
    }

    public void BatchQuarries()
    {
        if (m_pQuarryGoList.Count > 0) StaticBatchingUtility.Combine(m_pQuarryGoList, null);
    }

    /// <summary>
    /// The offset of one more AI with this tick period: the running count itself for period 0, the count
    /// modulo the period otherwise. Periods outside 0 to 69 have no count and get 0.
    /// </summary>
    public void AddAITickOffset(int period, out int offset)
    {
        var counts = GameManager.m_pAITickOffsetCounterDict;
        if (!counts.TryGetValue(period, out int count))
        {
            offset = 0;
            return;
        }
        offset = period == 0 ? count : count % period;
        counts[period] = count + 1;
    }
}
