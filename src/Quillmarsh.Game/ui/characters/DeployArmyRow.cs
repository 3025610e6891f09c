using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One guard of the town; a tap takes that character back into the party.</summary>
public class DeployArmyRow : IndexGradeActiveCharacterRowView
{
    public const float PlaceRadius = 2f;

    public Text? m_pNameText;
    public DeployArmyPanel? m_pDeployArmyPanel;
    public DeployArmyData? m_pDeployArmyData;

    public void SetInfo(int index, DeployArmyData data, DeployArmyPanel panel)
    {
        m_pDeployArmyPanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_pDeployArmyData = data;
        var kind = data.m_eCharacterType;
        ShowCharacter(kind, m_pNameText);
        SetIconImageInfo();
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayClick();
        if (m_pDeployArmyPanel != null && m_pDeployArmyData != null) TakeBack(m_pDeployArmyPanel, m_pDeployArmyData);
    }

    /// <summary>
    /// Moves the guard record with the line's id from the town to the party. Beyond the player's glamour the
    /// mate joins hidden; else it stands beside the player. A line whose id finds no guard changes nothing.
    /// </summary>
    public static void TakeBack(DeployArmyPanel panel, DeployArmyData data)
    {
        var persist = PersistManager.Instance;
        if (persist == null) return;
        var town = persist.FindCurrentTownPersist();
        var record = town.FindGarrisonPersist(data.m_iId);
        if (record == null) return;
        persist.m_pCharacterPersistList.Add(record);
        town.CharacterPersistList.Remove(record);

        var role = persist.FindRole(record.m_iId) as Role;
        if (role != null) ReturnToPool(role);

        int mates = persist.MateCount(false);
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        int glamour = player != null ? player.m_pCurrentData.m_iGlamour : 0;
        if (glamour < mates) record.Hidden = true;
        else
        {
            record.Hidden = false;
            if (match != null && player != null)
            {
                float angle = RandomSource.Range(0f, MathF.PI * 2f), radius = PlaceRadius * MathF.Sqrt(RandomSource.value);
                var at = player.LocalPosCache + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
                match.CreateCharacter(record.m_iId, record.m_eCharacterType, ETeam.TeamA, at, Quaternion.Identity, false, true,
                    record.m_pBackPackDataList, record, false, false, false);
            }
        }

        var ui = UIManager.Instance;
        var partners = ui != null ? ui.GetActiveUIBase<PartnerPanel>(EPanelType.PartnerPanel) : null;
        if (partners != null)
        {
            partners.m_pPartnerDataList.Add(new PartnerData(record.m_iId, record.m_eCharacterType));
            partners.RefreshUI();
        }
        var list = panel.m_pDeployArmyDataList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].m_iId != record.m_iId) continue;
            list.RemoveAt(i);
            break;
        }
        if (panel.m_pSourcePersistList != null && !ReferenceEquals(panel.m_pSourcePersistList, town.CharacterPersistList))
            panel.m_pSourcePersistList.Remove(record);
        panel.RefreshUI();
    }

    /// <summary>A character leaving the scene for the town or the party: back to its pool with its tree cleared.</summary>
    public static void ReturnToPool(Role role)
    {
        if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.enabled = false;
        role.m_bCreateForPool = true;
        role.Collect();
    }
}
