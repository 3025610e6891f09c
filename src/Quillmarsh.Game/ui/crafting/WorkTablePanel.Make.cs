using System.Globalization;
using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The one crafting rule: whether a recipe's materials are at hand, and making it. Materials come from the
/// source list (the depository in the lobby, the chosen character's backpack in the world) and the made item
/// goes back there. The check plans exactly the units the make takes, so a recipe that checks makes.
/// </summary>
public partial class WorkTablePanel
{
    public const int FailureRollRange = 100;
    public const float ShortageSeconds = 2f;
    public const string ShortageSeparator = "、", ShortageCountPrefix = " x";

    /// <summary>Units the last plan takes from each stack of the source list, by position.</summary>
    readonly List<int> m_pTakeCountList = new();
    readonly StringBuilder m_pShortageBuilder = new();

    /// <summary>
    /// Check mode sets <paramref name="canMake"/> and leaves what is missing in <see cref="m_pTempStackItemList"/>.
    /// Make mode makes the item when the materials are there, else shows what is missing.
    /// </summary>
    public void OnMake(bool checkOnly, ItemInitial record, ref bool canMake)
    {
        var source = MaterialSource();
        bool can = PlanMaterials(record, source);
        if (checkOnly)
        {
            canMake = can;
            return;
        }
        if (!can)
        {
            GameUi.ShowPopMessage(string.Format(CultureInfo.InvariantCulture, Translation.Lack, ShortageText(m_pTempStackItemList, m_pShortageBuilder)), ShortageSeconds, true);
            if (m_pItemDetailSubPanel != null) m_pItemDetailSubPanel.Hide();
            return;
        }
        Make(record, source!);
    }

    /// <summary>
    /// Walks the source from its last stack to its first, each unit standing for one unit of its own kind, else
    /// of its substitute kind, until nothing is needed. True when the whole recipe is covered (a recipe without
    /// materials never is); the need list then holds what is missing and the take list what each stack gives.
    /// </summary>
    bool PlanMaterials(ItemInitial record, List<StackItem>? source)
    {
        var need = CommonTool.RefillSharedStackList(record.m_pFormulaItemTypeList, false);
        var takes = m_pTakeCountList;
        takes.Clear();
        if (need.Count == 0 || source == null) return false;
        for (int i = 0; i < source.Count; i++) takes.Add(0);
        for (int i = source.Count - 1; i >= 0 && need.Count > 0; i--)
        {
            var stack = source[i];
            if (stack.m_eItemType == EItemType.None) continue;
            var substitute = stack.m_pItemInitial != null ? stack.m_pItemInitial.m_eSubTypeOrProduct : EItemType.None;
            int taken = 0;
            while (taken < stack.m_iCount && need.Count > 0)
            {
                if (!CommonTool.TryFindStack(need, stack.m_eItemType, out var line)
                    && (substitute == EItemType.None || !CommonTool.TryFindStack(need, substitute, out line))) break;
                CommonTool.ConsumeOne(need, line!);
                taken++;
            }
            takes[i] = taken;
        }
        return need.Count == 0;
    }

    /// <summary>
    /// Makes from the planned units. Nothing is touched when an equipped bag that gives up units still holds
    /// things in its slots, or when a success would find no room for the item; a failed roll uses the materials.
    /// </summary>
    void Make(ItemInitial record, List<StackItem> source)
    {
        var takes = m_pTakeCountList;
        for (int i = 0; i < source.Count; i++)
        {
            var stack = source[i];
            if (takes[i] == 0 || !stack.m_bEquip || BagItem.DecreaseSpaceCheck(source, stack) != -1) continue;
            BackPackPanel.ShowWarnningCell(source, stack);
            GameUi.ShowPopMessage(Translation.ThereAreItemsInTheBackpackGrid);
            return;
        }
        bool failed = RandomSource.Range(0, FailureRollRange) < record.m_byMakeFailureRate;
        if (!failed && !FitsAfterTaking(record.m_eItemType, source))
        {
            GameUi.ShowPopMessage(Translation.InsufficientSpaceForBackpack);
            return;
        }
        TakePlanned(source);
        if (failed) GameUi.ShowPopMessage(Translation.CraftingFailedMaterialDisappeared);
        else
        {
            StackItem.AddToList(source, record.m_eItemType, 1, record.m_iEndure);
            GameUi.ShowPopMessage(Translation.MadeSuccessfully);
        }
        var ui = UIManager.Instance;
        if (ui != null) ui.RefreshUIBase(EPanelType.BackPackPanel);
        RefreshUI();
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }

    /// <summary>Whether one unit of the kind finds a place once the planned units (and a giving bag's slots) are gone, as adding to the list would.</summary>
    bool FitsAfterTaking(EItemType kind, List<StackItem> source)
    {
        var takes = m_pTakeCountList;
        int end = source.Count;
        for (int i = 0; i < source.Count; i++)
        {
            var stack = source[i];
            if (takes[i] > 0 && stack.m_bEquip && stack.m_pItemInitial != null && stack.m_pItemInitial.m_iSpace > 0)
                end -= stack.m_pItemInitial.m_iSpace;
        }
        for (int i = 0; i < end; i++)
        {
            var stack = source[i];
            int left = stack.m_iCount - takes[i];
            if (stack.m_eItemType == EItemType.None || (takes[i] > 0 && left <= 0)) return true;
            if (stack.m_eItemType != kind) continue;
            int limit = stack.m_pItemInitial != null ? stack.m_pItemInitial.m_iStackLimit : 0;
            if (left + 1 <= limit) return true;
        }
        return false;
    }

    /// <summary>Takes the planned units, last stack first; a stack that gives a unit is no longer worn, whatever is left of it.</summary>
    void TakePlanned(List<StackItem> source)
    {
        var takes = m_pTakeCountList;
        for (int i = takes.Count - 1; i >= 0; i--)
        {
            if (takes[i] == 0 || i >= source.Count) continue;
            var stack = source[i];
            if (stack.m_bEquip) BagItem.DecreaseSpace(source, stack);
            stack.m_iCount -= takes[i];
            if (stack.m_iCount <= 0) stack.ItemType = EItemType.None;
            stack.m_bEquip = false;
        }
        takes.Clear();
    }

    /// <summary>"Stone", or "Wood x2、Stone": each missing material's name, with its count unless it is one.</summary>
    public static string ShortageText(List<StackItem> missing, StringBuilder builder)
    {
        builder.Clear();
        var table = StaticInfo.Instance.m_pItemInitialData;
        for (int i = 0; i < missing.Count; i++)
        {
            var line = missing[i];
            if (i > 0) builder.Append(ShortageSeparator);
            var record = line.m_pItemInitial;
            if (record == null) table.TryGetValue(line.m_eItemType, out record);
            builder.Append(record != null && record.m_sName != null ? record.m_sName : EnumInfo<EItemType>.NameOf(line.m_eItemType));
            if (line.m_iCount != 1) builder.Append(ShortageCountPrefix).Append(line.m_iCount.ToString(CultureInfo.InvariantCulture));
        }
        return builder.ToString();
    }
}
