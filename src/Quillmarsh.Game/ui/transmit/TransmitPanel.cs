using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The places unlocked for travel. For now it only lists them by town name under its title; choosing one and
/// travelling there come with the panel's own rows.
/// </summary>
public partial class TransmitPanel : UIBase
{
    public Text? m_pTitleNameText;
    public Text? m_pListText;
    public List<int> m_pTownOrSceneNameList = new();

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        var persist = PersistManager.Instance;
        if (persist != null) m_pTownOrSceneNameList = persist.m_pTransmitScenePersistList;
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.WhereDoYouWantToTransmitTo;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (m_pListText == null) return;
        var text = new StringBuilder();
        var towns = StaticInfo.Instance.m_pTownInitialData;
        for (int i = 0; i < m_pTownOrSceneNameList.Count; i++)
        {
            int town = m_pTownOrSceneNameList[i];
            if (towns.TryGetValue((ETown)town, out var row) && row.m_sName.Length > 0) text.AppendLine(row.m_sName);
            else text.AppendLine(Translation.TeleportTower + " " + town.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        m_pListText.text = text.ToString();
    }
}
