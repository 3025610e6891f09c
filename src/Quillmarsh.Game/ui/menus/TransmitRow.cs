using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One town of the transmit panel; its tap travels there at once, for free.</summary>
public class TransmitRow : IndexActiveRowView
{
    public Text? m_pSceneNameText;
    public int m_iTownOrSceneName;
    public TransmitPanel? m_pTransmitPanel;

    /// <summary>Shows the row; the town's name is looked up only when the row's town changes.</summary>
    public void SetInfo(int dataIndex, int town, TransmitPanel panel)
    {
        m_pTransmitPanel = panel;
        m_iDataIndex = dataIndex;
        ActiveGO = true;
        if (town == m_iTownOrSceneName) return;
        m_iTownOrSceneName = town;
        if (m_pSceneNameText != null && StaticInfo.Instance.m_pTownInitialData.TryGetValue((ETown)town, out var row))
            m_pSceneNameText.text = row.m_sName;
    }

    /// <summary>Counts a match, marks the arrival by tower, forgets a level chosen before, then saves and loads the town's scene.</summary>
    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        AdUnlockData.Instance.AddMatchCount();
        var game = GameManager.Instance;
        if (game != null)
        {
            game.m_bFromTransmitTower = true;
            game.m_sSceneNameForShow = "";
        }
        var town = (ETown)m_iTownOrSceneName;
        if (!StaticInfo.Instance.m_pTownInitialData.TryGetValue(town, out var row))
        {
            Log.Warning($"The travel row names the town {m_iTownOrSceneName}, which has no row; nobody travels");
            return;
        }
        GameManager.LoadSceneAndSave(EnumInfo<ESceneName>.NameOf(row.m_eSceneName), town, false, false, false, false);
    }
}
