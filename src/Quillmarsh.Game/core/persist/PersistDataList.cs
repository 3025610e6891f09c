/*
 * Carries the progress between PersistManager and its save text. To save, MakeRecord passes the
 * manager's fields to the long constructor and SaveJson writes the result. To load, TryParse reads
 * the text, OnDeserialized mends the record, and Apply moves its contents into the manager.
 */
using System.Text.Json.Serialization;

namespace Quillmarsh.Game;

/// <summary>
/// The whole save as one record. Written from the persist manager's own containers; read into a fresh
/// record whose containers then become the manager's. A key missing from the text keeps the field's
/// empty container, never null.
/// </summary>
public class PersistDataList : IJsonOnDeserialized
{
    /// <summary>
    /// Order matters: SelectedHero reads and changes entry 0.
    /// </summary>
    public List<CharacterPersist> m_pCharacterPersistList = new();
    public List<StackItem> m_pDepositoryPersistList = new();
    public Dictionary<EItemType, EItemType> m_pBlackSmithPersistDict = new();
    public List<ECharacterType> m_pHeroPersistList = new();
    public List<EItemType> m_pFormulaPersistList = new();
    public string m_sSceneName = "";
    public ETown m_eTown;
    public List<EQuestType> m_pCompleteQuestPersistList = new();
    public List<EQuestType> m_pRunningQuestPersistList = new();
    public List<int> m_pTransmitScenePersistList = new();
    /// <summary>
    /// Keyed by the ETown value cast to int.
    /// </summary>
    public Dictionary<int, TownPersist> m_pTownPersistDict = new();
    public Dictionary<ETeam, CountryPersist> m_pCountryPersistDict = new();
    /// <summary>
    /// Keyed by the scene's ESceneName value cast to int.
    /// </summary>
    public Dictionary<int, BuildPersist> m_pBuildPersistDict = new();
    public int m_iConsoleLevel;
    public Dictionary<EQuestType, QuestPersist> m_pQuestPersistDict = new();

    public PersistDataList() { }

    /// <summary>
    /// Keeps references, not copies, so a later edit to the manager's lists also changes this
    /// record.
    /// </summary>
    public PersistDataList(List<CharacterPersist> characters, List<StackItem> depository,
        Dictionary<EItemType, EItemType> blackSmith, List<ECharacterType> heroes, List<EItemType> formulas,
        string sceneName, ETown town, List<EQuestType> completeQuests, List<EQuestType> runningQuests,
        List<int> transmitScenes, Dictionary<int, TownPersist> towns, Dictionary<ETeam, CountryPersist> countries,
        Dictionary<int, BuildPersist> builds, int consoleLevel, Dictionary<EQuestType, QuestPersist> questCounters)
    {
        m_pCharacterPersistList = characters;
        m_pDepositoryPersistList = depository;
        m_pBlackSmithPersistDict = blackSmith;
        m_pHeroPersistList = heroes;
        m_pFormulaPersistList = formulas;
        m_sSceneName = sceneName ?? "";
        m_eTown = town;
        m_pCompleteQuestPersistList = completeQuests;
        m_pRunningQuestPersistList = runningQuests;
        m_pTransmitScenePersistList = transmitScenes;
        m_pTownPersistDict = towns;
        m_pCountryPersistDict = countries;
        m_pBuildPersistDict = builds;
        m_iConsoleLevel = consoleLevel;
        m_pQuestPersistDict = questCounters;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        // An explicit null in the text replaces the field's initial "".
        m_sSceneName ??= "";
        // TryParse reads each record's kind outside its try block, so a null left here would throw
        // there.
        m_pCharacterPersistList.RemoveAll(static c => c is null);
        // Position is the slot number Apply passes to PersistStacks.Restore; removing entry 3
        // would turn slot 4 into slot 3.
        PersistRepair.FillStackHoles(m_pDepositoryPersistList);
    }
}
