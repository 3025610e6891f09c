using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One card of the level-up choice: an item or a skill, granted to the player when tapped.</summary>
public class RoguelikeChooseCell : IndexGradeActiveItemRowView
{
    public const int AmmoStacks = 3;

    public Text? m_pNameText, m_pDescriptionText;
    public RoguelikeChoosePanel? m_pRoguelikeChoosePanel;
    public EItemType m_eItemType;
    public EMagicType m_eMagicType;
    public EMagicType m_eShownMagicType;
    public Magic? m_pMagic;

    public void SetInfo(int index, EItemType kind, RoguelikeChoosePanel panel)
    {
        m_pRoguelikeChoosePanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_eItemType = kind;
        m_pMagic = null;
        StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var record);
        m_pItemInitial = record;
        if (record == null)
        {
            Log.Warning($"The level-up offer {EnumInfo<EItemType>.NameOf(kind)} has no item record; the card shows nothing");
            return;
        }
        Grade = record.m_eGrade;
        if (record.m_eItemType != m_eShownItemType)
        {
            m_eShownItemType = record.m_eItemType;
            // The labels now show an item: a skill shown here before must be written again.
            m_eShownMagicType = EMagicType.None;
            WriteTexts(record.m_sName, record.m_sDescription);
        }
        var asset = record.m_eAssetItemType != EItemType.None ? record.m_eAssetItemType : record.m_eItemType;
        m_eIconItemType = asset;
        if (m_pIconImage != null) m_pIconImage.sprite = AssetCache.GetItemIcon(asset);
    }

    public void SetInfo(int index, EMagicType skill, RoguelikeChoosePanel panel)
    {
        m_pRoguelikeChoosePanel = panel;
        m_iDataIndex = index;
        ActiveGO = true;
        m_eMagicType = skill;
        m_pItemInitial = null;
        StaticInfo.Instance.m_pMagicInitialData.TryGetValue(skill, out var record);
        m_pMagic = record;
        Grade = EGradeColor.Gray;
        if (record != null && record.m_eMagic != m_eShownMagicType)
        {
            m_eShownMagicType = record.m_eMagic;
            m_eShownItemType = EItemType.None;
            WriteTexts(record.m_sName, record.m_sDescription);
        }
        if (m_pIconImage != null) m_pIconImage.sprite = SkillSprite(skill);
    }

    void WriteTexts(string? name, string? description)
    {
        if (m_pNameText != null) m_pNameText.text = name ?? "";
        if (m_pDescriptionText != null) m_pDescriptionText.text = description ?? "";
    }

    static Sprite? SkillSprite(EMagicType skill)
    {
        var ui = UIManager.Instance;
        var sprite = ui != null ? ui.GetMagicSprite(skill) : null;
        return sprite != null ? sprite : Sprites.Get(EnumInfo<EMagicType>.NameOf(skill));
    }

    /// <summary>Grants the offer to the match's player, then closes the choice.</summary>
    public void OnClick()
    {
        var panel = m_pRoguelikeChoosePanel;
        // One card per showing: the others stay tappable while the panel fades out.
        if (panel != null && !panel.TakeChoice()) return;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player != null)
        {
            if (m_pItemInitial != null) GrantItem(player, m_pItemInitial);
            else if (m_pMagic != null) GrantSkill(player, m_pMagic);
        }
        if (panel != null) panel.OnClose();
        var hud = InGamePanel.Instance;
        if (hud != null) hud.RefreshInfo();
    }

    /// <summary>A full stack (three for ammunition) and the ammunition the item fires; put on when it is an upgrade of its place.</summary>
    public static void GrantItem(Role player, ItemInitial record)
    {
        var backPack = player.m_pBackPackDataList;
        var kind = record.m_eItemType;
        int quantity = record.m_iStackLimit * (RoguelikeOffers.IsAmmo(kind) ? AmmoStacks : 1);
        var kept = StackItem.AddToList(backPack, kind, quantity, 0);
        AddAmmoFor(backPack, record);
        // Put on through the equip button's rule, which takes the lower grade of the place off and adds bag space.
        if (kept != null && !kept.m_bEquip && StackItem.CanAutoEquip(backPack, kept, true)) StackItem.ToggleEquip(kept, backPack, player);
    }

    /// <summary>The item's total ammunition in full stacks and one stack of the rest.</summary>
    public static void AddAmmoFor(List<StackItem> backPack, ItemInitial record)
    {
        var ammo = record.m_eConsumeItemType;
        if (ammo == EItemType.None || ammo == EItemType.End) return;
        int total = record.m_iTotalAmmo;
        int limit = StaticInfo.Instance.m_pItemInitialData.TryGetValue(ammo, out var ammoRecord) ? ammoRecord.m_iStackLimit : 0;
        int batches = limit == 0 ? 0 : total / limit;
        for (int i = 0; i < batches; i++) StackItem.AddToList(backPack, ammo, limit, 0);
        int rest = total - batches * limit;
        if (rest != 0) StackItem.AddToList(backPack, ammo, rest, 0);
    }

    /// <summary>A held skill changes nothing; with all eight slots used the slots are replaced in turn.</summary>
    public static void GrantSkill(Character player, Magic skill)
    {
        var held = player.m_pCurrentMagicDict;
        if (held.ContainsKey(skill.m_eMagic) || held.ContainsKey(skill.m_eAssetMagicType)) return;
        SkillSlotOrder.LearnReplacingInTurn(player, skill);
        var hud = InGamePanel.Instance;
        if (hud != null) hud.RefreshMagicSprite(player);
    }
}
