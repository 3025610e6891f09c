using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the game manager carries from scene to scene: destination, match choice and level-select overrides.</summary>
public partial class GameManager
{
    /// <summary>Match result record of each team A role, by character id; cleared when a match starts.</summary>
    public Dictionary<int, MatchSettleData> m_pMatchSettleDataDict = new();
    /// <summary>Per generator id, the game time before which that generator does not produce again.</summary>
    public Dictionary<int, float> m_pGenerateIdTimeDict = new();
    public bool m_bChallengeBoss;
    /// <summary>Set by the challenge-boss action before it saves and reloads the world; each match copies it.</summary>
    public bool m_bChallengeBossTemp;
    public ETown m_eTown;
    /// <summary>The number after the underscore of the current level's name.</summary>
    public int m_iSceneNumberName;
    public string? m_sSceneName;
    public string? m_sPreSceneName;
    /// <summary>Level chosen in the level select; empty lets the world scene draw one at random.</summary>
    public string m_sSceneNameForShow = "";
    /// <summary>Camera orbit values the camera manager keeps here across scene loads.</summary>
    public float m_fCameraX, m_fCameraY;
    public bool m_bHaveGameController;
    public bool m_bVirtualCursorLock = true;
    public bool m_bCursorLock = true;
    /// <summary>Levels opened since the last <see cref="GameStart"/>.</summary>
    public HashSet<string> m_pPlayedSceneNameHashSet = new();

    // Overrides of a match's set-up; -1 and None keep the match's own value.
    public int m_iLevelSelectTeamACount = -1, m_iLevelSelectTeamBCount = -1, m_iLevelSelectTankCount = -1,
        m_iLevelSelectHorseCount = -1, m_iLevelSelectItemGeneratorCount = -1, m_iLevelSelectFlagCount = -1, m_iRoundEndTime = -1;
    public EItemType m_eLevelSelectPrimaryItemTypeTeamA, m_eLevelSelectPrimaryItemTypeTeamB;
    public EMagicType m_eLevelSelectTeamAMagicAA, m_eLevelSelectTeamAMagicAB, m_eLevelSelectTeamAMagicAC,
        m_eLevelSelectTeamBMagicAA, m_eLevelSelectTeamBMagicAB, m_eLevelSelectTeamBMagicAC;

    /// <summary>Match kind chosen in the lobby; scene objects and the scene data act by it.</summary>
    public EMatchType m_eMatchConditionFinish;
    public EMatchType m_eSubConditionFinish;

    /// <summary>Restarted when a match starts and by every save.</summary>
    public Clock m_pPointSaveClock = new(10f);
    public Clock m_pAutoSaveClock = new(20f);
    /// <summary>The held background load of the world scene while <see cref="ReloadWorld(float, Action?)"/> runs.</summary>
    public AsyncOperation? m_pWorldLoadOperation;
    /// <summary>Left-stick axes read by the in-game panel.</summary>
    public float m_fLeftStickHorizontal, m_fLeftStickVertical;

    public bool VirtualCursorLock
    {
        get => m_bVirtualCursorLock;
        set => m_bVirtualCursorLock = value;
    }

    /// <summary>Matches, the lobby and panels set it; the value is ignored on purpose.</summary>
    public bool CursorLock
    {
        set { }
    }

    /// <summary>The lobby's start: the tank, horse, item generator, flag and round-end counts back to -1, the picks to None.</summary>
    public void ResetLevelSelectOverrides()
    {
        m_iLevelSelectTankCount = m_iLevelSelectHorseCount = m_iLevelSelectItemGeneratorCount = m_iLevelSelectFlagCount = m_iRoundEndTime = -1;
        m_eLevelSelectPrimaryItemTypeTeamA = m_eLevelSelectPrimaryItemTypeTeamB = EItemType.None;
        m_eLevelSelectTeamAMagicAA = m_eLevelSelectTeamAMagicAB = m_eLevelSelectTeamAMagicAC = EMagicType.None;
        m_eLevelSelectTeamBMagicAA = m_eLevelSelectTeamBMagicAB = m_eLevelSelectTeamBMagicAC = EMagicType.None;
    }

    /// <summary>The display name of the current town; empty when the registry holds no record of it.</summary>
    public static string CurrentTownName()
    {
        var manager = Instance;
        if (manager == null) return "";
        return StaticInfo.Instance.m_pTownInitialData.TryGetValue(manager.m_eTown, out var town) ? town.m_sName ?? "" : "";
    }

    /// <summary>A new run: the played levels are forgotten. The lobby calls it when a match is confirmed.</summary>
    public void GameStart() => m_pPlayedSceneNameHashSet.Clear();
}
