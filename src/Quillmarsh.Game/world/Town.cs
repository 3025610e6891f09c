using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A town of the large map: a point owned by a team, with a stored garrison and population that outlive
/// the scene. Its object is named "{town}#{scene}"; the town's character generator fights for its team.
/// A town without a definition stays inert.
/// </summary>
public partial class Town : Point
{
    public const int SceneNumberWithMight = 3;

    public CharacterGenerator? m_pCharacterGenerator;
    public ETown m_eTown;
    public string m_sSceneName = "";
    public TownInitial? m_pTownInitial;
    public TownPersist? m_pTownPersist;
    /// <summary>Its name, two spaces and the garrison size.</summary>
    public string m_sName = "";
    public ETeam m_eTeam;
    /// <summary>The siege gate: nothing schedules it, so the gate stays open.</summary>
    public TimedInvoker0? m_pSiegeActionClock;
    public EStatetInfo m_eStatetInfo;
    public InfoUITown? m_pInfoUITown;

    public override void Awake()
    {
        base.Awake();
        ParseName(name, out m_eTown, out m_sSceneName);
        m_iId = (int)m_eTown;
        if (!StaticInfo.Instance.m_pTownInitialData.TryGetValue(m_eTown, out var initial))
        {
            Log.Warning($"Town object '{name}' names no town with a definition; it stays inert");
            return;
        }
        m_pTownInitial = initial;
        if (EnumInfo<ESceneName>.TryParseNameOrNumber(m_sSceneName, out var scene)) initial.m_eSceneName = scene;
        else Log.Warning($"Town object '{name}' leads to the scene '{m_sSceneName}', which is none");
        var persist = PersistManager.Instance;
        if (persist == null)
        {
            Log.Warning($"Town '{name}' has no persist manager to keep its record in; it stays inert");
            m_pTownInitial = null;
            return;
        }
        m_pTownPersist = persist.FindTownPersist(m_eTown);
        LargeMapName();
    }

    /// <summary>
    /// "{town}#{scene}": the town by name or decimal number and the scene's name. Without "#", or with a town
    /// part that is no town, the town is None.
    /// </summary>
    public static void ParseName(string text, out ETown town, out string sceneName)
    {
        town = ETown.None;
        sceneName = "";
        var parts = (text ?? "").Split('#');
        if (parts.Length < 2) return;
        sceneName = parts[1];
        if (!EnumInfo<ETown>.TryParseNameOrNumber(parts[0], out town)
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number))
            town = (ETown)number;
    }

    public override void Start()
    {
        var record = m_pTownPersist;
        if (record == null || m_pTownInitial == null) return;
        SetTeam(record.Tm);
        SetMight();
        m_pSiegeActionClock = new TimedInvoker0(ClearStatetInfo);
        if (m_pCharacterGenerator != null) m_pCharacterGenerator.m_eTeam = record.Tm;
        enabled = false;
    }

    void ClearStatetInfo() => m_eStatetInfo = EStatetInfo.None;

    /// <summary>Moves the town from its stored team's list to the new team's, and stores the new owner.</summary>
    public void SetTeam(ETeam team)
    {
        var record = m_pTownPersist;
        if (record == null) return;
        var match = Match.Instance;
        if (match != null)
        {
            if (match.m_pAllTownDict.TryGetValue(record.Tm, out var old)) old.Remove(this);
            if (match.m_pAllTownDict.TryGetValue(team, out var list) && !list.Contains(this)) list.Add(this);
        }
        m_eTeam = team;
        record.Tm = team;
    }

    /// <summary>Only in the strategy map scene: the garrison's might, counted twice for the player's team.</summary>
    public void SetMight()
    {
        var record = m_pTownPersist;
        var manager = GameManager.Instance;
        if (record == null || manager == null || manager.m_iSceneNumberName != SceneNumberWithMight) return;
        var rows = StaticInfo.Instance.m_pCharacterInitialData;
        float might = 0f;
        for (int i = 0; i < record.FlLi.Count; i++)
            if (rows.TryGetValue(record.FlLi[i], out var row)) might += row.m_fMight;
        if (m_eTeam == ETeam.TeamA) might *= 2f;
        record.m_fMight = might;
    }

    public void LargeMapName()
    {
        if (m_pTownInitial == null || m_pTownPersist == null) return;
        m_sName = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}  {1}", m_pTownInitial.m_sName, m_pTownPersist.FlLi.Count);
    }
}
