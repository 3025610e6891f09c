using System.Text.Json;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public sealed partial class PersistManager
{
    /// <summary>
    /// The save of every game event. In a match it first copies the party's state, backpacks, the scene's
    /// buildings and the kept quest counters into the records; <paramref name="showMessage"/> asks for the
    /// confirmation there. Outside a match it writes and says "Saved". A write that fails is reported as such
    /// whatever the flag, and the progress stays in memory for the next save.
    /// </summary>
    public void SaveAll(bool showMessage)
    {
        var match = World.Match;
        if (match == null)
        {
            World.ShowPopMessage(WriteToPlayerPrefs(false) ? Translation.Saved : Translation.SaveFailed);
            return;
        }
        if (!match.HasPlayer) return;
        RefreshSaveRoleList();
        foreach (var role in m_pCacheSaveRoleDict.Values)
        {
            if (role != null && role.HasBuff(EBuffType.DogMagicBuff))
            {
                World.ShowPopMessage(Translation.PartyMemberTransformedIntoDogCannotSave);
                return;
            }
        }
        CharacterWriteToPersist();
        // Items gained or spent in the match reach the records here too.
        BackPackWriteToPersist();
        BuildWriteToPersist();
        QuestTypeWriteToPersist();
        if (!WriteToPlayerPrefs(false)) World.ShowPopMessage(Translation.SaveFailed);
        else if (showMessage) World.ShowPopMessage(Translation.GameProgressHasBeenSaved);
    }

    /// <summary>
    /// Writes the played time and the record, and puts them on disk. The text it replaces is kept under
    /// <see cref="SaveBackupKey"/>. The flag has no effect.
    /// </summary>
    public bool WriteToPlayerPrefs(bool _)
    {
        Prefs.SetFloat(PlayedTimeKey, World.PlayedTime);
        string text;
        try
        {
            text = SaveJson.Write(MakeRecord());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Log.Error($"The game could not be saved ({Log.Clip(e.Message)}); the stored save is kept");
            return false;
        }
        var previous = Prefs.GetString(SaveKey, "");
        if (previous.Length > 0 && !string.Equals(previous, text, StringComparison.Ordinal)) Prefs.SetString(SaveBackupKey, previous);
        Prefs.SetString(SaveKey, text);
        return Prefs.Save();
    }

    /// <summary>The record over this manager's own containers, as it is written.</summary>
    public PersistDataList MakeRecord() => new(m_pCharacterPersistList, m_pDepositoryPersistList, m_pBlackSmithPersistDict,
        m_pHeroPersistList, m_pFormulaPersistList, m_sSceneName, m_eTown, m_pCompleteQuestPersistList, m_pRunningQuestPersistList,
        m_pTransmitScenePersistList, m_pTownPersistDict, m_pCountryPersistDict, m_pBuildPersistDict, m_iConsoleLevel,
        m_pQuestPersistDict);

    /// <summary>Pairs each party record (not empty, not reserve) with its living role in the match, or none.</summary>
    public void RefreshSaveRoleList()
    {
        m_pCacheSaveRoleDict.Clear();
        var match = World.Match;
        if (match == null) return;
        var team = match.PlayerTeamCharacters;
        foreach (var record in m_pCharacterPersistList)
        {
            if (record.m_eCharacterType == ECharacterType.None || CommonTool.IsReserveId(record.m_iId)) continue;
            IPersistRole? role = null;
            for (int i = 0; i < team.Count; i++)
            {
                if (team[i].Id != record.m_iId) continue;
                role = team[i].Role;
                break;
            }
            m_pCacheSaveRoleDict[record] = role;
        }
    }

    /// <summary>Health, stamina, mana, position and heading of each record's role, then the scene and town.</summary>
    public void CharacterWriteToPersist()
    {
        foreach (var (record, role) in m_pCacheSaveRoleDict)
        {
            if (role != null)
            {
                float health = role.Health;
                if (role.IsLocalPlayer && health < 0.1f) health = 0.1f;
                record.Hl = health;
                record.Sm = role.Stamina;
                record.Ma = role.Mana;
                record.Pos = CommonTool.RoundToVector3Int(role.LocalPosCache);
                record.Rot = WholeDegrees(MathQ.ToEuler(role.LocalRotation).Y);
            }
            else if (record.Hl <= 0f)
            {
                record.Hl = 0.1f;
            }
        }
        m_sSceneName = World.SceneName ?? "";
        m_eTown = World.Town;
    }

    /// <summary>An angle as whole degrees from 0 to 359, truncated.</summary>
    internal static int WholeDegrees(float degrees)
    {
        if (!float.IsFinite(degrees)) return 0;
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        int whole = (int)d;
        return whole >= 360 ? 0 : whole;
    }

    /// <summary>Copies each role's backpack into its record, sized to the role's slots and its worn bag's space.</summary>
    public void BackPackWriteToPersist()
    {
        foreach (var (record, role) in m_pCacheSaveRoleDict)
        {
            if (role == null) continue;
            CopyBackPack(record, role, BackPackSize(role));
        }
    }

    /// <summary>
    /// As <see cref="BackPackWriteToPersist()"/>, but with <paramref name="wholeBackPack"/> the record takes the
    /// role's whole backpack, and a record without a role is emptied to its definition's size.
    /// </summary>
    public void BackPackWriteToPersist(bool wholeBackPack)
    {
        foreach (var (record, role) in m_pCacheSaveRoleDict)
        {
            if (role != null)
            {
                CopyBackPack(record, role, wholeBackPack ? role.BackPack.Count : BackPackSize(role));
                continue;
            }
            int n = StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(record.m_eCharacterType, out var row) ? row.m_iBackPackCount : 0;
            PersistStacks.Resize(record.m_pBackPackDataList, n);
            foreach (var stack in record.m_pBackPackDataList) stack.ItemType = EItemType.None;
        }
    }

    static int BackPackSize(IPersistRole role)
    {
        int space = 0;
        var backPack = role.BackPack;
        for (int i = 0; i < backPack.Count; i++)
        {
            var s = backPack[i];
            if (s.m_bEquip && s.m_pItemInitial != null && s.m_pItemInitial.m_iSpace != 0)
            {
                space = s.m_pItemInitial.m_iSpace;
                break;
            }
        }
        return space + role.DefinitionBackPackCount;
    }

    static void CopyBackPack(CharacterPersist record, IPersistRole role, int n)
    {
        var target = record.m_pBackPackDataList;
        PersistStacks.Resize(target, n);
        var source = role.BackPack;
        if (source.Count < n) return;
        for (int i = 0; i < n; i++)
        {
            var from = source[i];
            var to = target[i];
            to.m_iCount = from.m_iCount;
            to.m_iEndure = from.m_iEndure;
            PersistStacks.SetType(to, from.m_eItemType);
            to.m_bEquip = from.m_bEquip;
        }
    }

    /// <summary>
    /// The current scene's buildings into <see cref="m_pBuildPersistDict"/>, keyed by its <see cref="ESceneName"/>
    /// value. A scene without such a value (a town, a shelter, the large map) keeps no buildings: the step is
    /// skipped and the rest of the save goes on.
    /// </summary>
    public void BuildWriteToPersist()
    {
        var match = World.Match;
        if (match == null) return;
        var sceneName = World.SceneName ?? "";
        if (!EnumInfo<ESceneName>.TryParse(sceneName, out var scene) || scene == ESceneName.None)
        {
            Log.Info($"The scene \"{sceneName}\" keeps no buildings; they are not saved");
            return;
        }
        int key = (int)scene;
        if (!m_pBuildPersistDict.TryGetValue(key, out var build))
        {
            build = new BuildPersist();
            m_pBuildPersistDict[key] = build;
        }
        var list = build.m_pDeployPersistList;
        list.Clear();
        var builds = match.Builds;
        for (int i = 0; i < builds.Count; i++)
        {
            var b = builds[i];
            list.Add(new DeployPersist
            {
                ItemType = b.ItemType,
                Id = b.Id,
                Pos = b.LocalPosCache,
                Rot = b.EulerAngles,
                MakeTime = b.MakeTime,
                ProductType = b.ProductType,
                QueueItemList = CopyStacks(b.QueueItemList),
                StackItemList = CopyStacks(b.StackItemList),
            });
        }
        // Records of buildings that could not be made this visit stay, so they are never lost.
        var carried = match.CarriedBuilds;
        for (int i = 0; i < carried.Count; i++) list.Add(carried[i]);
    }

    static List<StackItem> CopyStacks(List<StackItem> source)
    {
        var copy = new List<StackItem>(source.Count);
        for (int i = 0; i < source.Count; i++)
            copy.Add(PersistStacks.New(i, source[i].m_eItemType, source[i].m_iCount, source[i].m_iEndure));
        return copy;
    }

    /// <summary>The counters of the player's quests that keep their progress.</summary>
    public void QuestTypeWriteToPersist()
    {
        var quests = m_pQuestScratch;
        quests.Clear();
        World.GetKeptProgressQuests(quests);
        for (int i = 0; i < quests.Count; i++)
        {
            var q = quests[i];
            if (!q.KeepProgress) continue;
            if (!m_pQuestPersistDict.TryGetValue(q.QuestType, out var entry))
            {
                entry = new QuestPersist();
                m_pQuestPersistDict[q.QuestType] = entry;
            }
            entry.m_fCount = q.FloatCount;
            entry.m_iCount = q.Count;
        }
        quests.Clear();
    }
}
