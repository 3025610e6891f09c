/*
 * Runs the machines that make one chosen product from materials in their own storage.
 * SetProductType picks the product and caches its data row, and without that row the machine stays
 * idle. BeforeQueue starts a unit when the first queue cell is empty: HasMaterials checks the
 * recipe, TakeMaterials removes it, and the product enters the queue with a due time in
 * m_fMakeTime. DoInteract hands finished products to the role. BuildInit has to run before
 * DoDeploy, because deploying looks up the row for the product type that BuildInit stored.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A machine that turns the materials put into its storage into the chosen product, one at a time: the
/// materials are taken when a product starts, the product lands in the storage one make time later.
/// </summary>
public class Compositor : WorkTable
{
    public ItemInitial? m_pProductInitial;
    /// <summary>The materials still needed; every compositor shares the one list.</summary>
    public List<StackItem> m_pNeedList = CommonTool.m_pSharedStackList;
    public StackItem? m_pFoundNeed = new(EItemType.None, 0);

    /// <summary>
    /// None is ignored and leaves the earlier choice standing. A kind without a data row is still
    /// stored as the type, but the cached row becomes null.
    /// </summary>
    public void SetProductType(EItemType type)
    {
        if (type == EItemType.None) return;
        m_eProductType = type;
        m_pProductInitial = StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var row) ? row : null;
    }

    public override void DoDeploy()
    {
        base.DoDeploy();
        SetProductType(m_eProductType);
    }

    /// <summary>
    /// A unit already in the first queue cell blocks the next start, so materials are taken for one
    /// unit at a time. With 100 seconds played and a make time of 5, the new unit is due at 105.
    /// </summary>
    protected override void BeforeQueue()
    {
        var product = m_pProductInitial;
        var storage = m_pStackItemList;
        if (product == null || storage == null || m_pQueueItemList.Count == 0 || m_pQueueItemList[0].m_eItemType != EItemType.None) return;
        if (!HasMaterials(product, storage)) return;
        TakeMaterials(product, storage);
        var cell = StackItem.AddToList(m_pQueueItemList, product.m_eItemType, 1, product.m_iEndure);
        if (cell != null) m_fMakeTime = GameManager.m_fPlayedTime + product.m_fMakeTime;
    }

    /// <summary>
    /// Whether the storage holds the whole recipe, each unit counted once against the records of its exact
    /// kind. Counted kind by kind so the check, which runs every idle frame, makes nothing.
    /// </summary>
    public static bool HasMaterials(ItemInitial product, List<StackItem> storage)
    {
        var recipe = product.m_pFormulaItemTypeList;
        // A product without a recipe can't be made here; otherwise it would cost nothing and be
        // produced endlessly.
        if (recipe == null || recipe.Count == 0) return false;
        for (int i = 0; i < recipe.Count; i++)
        {
            var kind = recipe[i].m_eItemType;
            bool seen = false;
            for (int j = 0; j < i; j++)
                if (recipe[j].m_eItemType == kind) { seen = true; break; }
            // A kind listed twice was already summed at its first entry. For a recipe of 2 wood, 1
            // iron and 1 wood, the first pass needs 3 wood and the third entry is skipped.
            if (seen) continue;
            int need = 0;
            for (int j = i; j < recipe.Count; j++)
                if (recipe[j].m_eItemType == kind) need += recipe[j].m_iCount;
            int have = 0;
            for (int j = 0; j < storage.Count; j++)
                if (storage[j].m_eItemType == kind) have += storage[j].m_iCount;
            if (have < need) return false;
        }
        return true;
    }

    /// <summary>The recipe's units out of the storage, last cells first.</summary>
    void TakeMaterials(ItemInitial product, List<StackItem> storage)
    {
        var need = m_pNeedList;
        CommonTool.CopyStackList(product.m_pFormulaItemTypeList!, need);
        for (int i = storage.Count - 1; i >= 0 && need.Count > 0; i--)
        {
            var cell = storage[i];
            while (cell.m_eItemType != EItemType.None && need.Count > 0 && CommonTool.TryFindStack(need, cell.m_eItemType, out var found))
            {
                m_pFoundNeed = found;
                CommonTool.ConsumeOne(need, found!);
                cell.m_bEquip = false;
                cell.m_iCount--;
                if (cell.m_iCount <= 0) cell.ItemType = EItemType.None;
            }
        }
        // The list is shared by all compositors, so nothing may be left in it for the next one.
        need.Clear();
    }

    public override void DoInteract(Role role)
    {
        var dialogue = DialogueManager.Instance;
        if (dialogue != null) dialogue.m_pInteractBuild = this;
        var loot = CommonTool.m_pLootEntryList;
        loot.Clear();
        var storage = m_pStackItemList;
        var product = m_pProductInitial;
        // The loot message is gathered before the transfer below, which empties the cells it
        // reads.
        if (storage != null && m_eProductType != EItemType.None)
            for (int i = 0; i < storage.Count; i++)
                if (storage[i].m_eItemType == m_eProductType) loot.Add(new LootEntry(m_eProductType, storage[i].m_iCount));
        ShowLoot(loot.Count > 0);
        var ui = UIManager.Instance;
        if (product == null)
        {
            if (ui != null) ui.ShowPopMessage(Translation.ProductTypeNotSet);
        }
        else
        {
            if (storage == null || !HasMaterials(product, storage))
                if (ui != null) ui.ShowPopMessage(Translation.RawMaterialsNotInserted);
            if (storage != null)
                for (int i = 0; i < storage.Count; i++)
                {
                    var cell = storage[i];
                    if (cell.m_eItemType != m_eProductType) continue;
                    // A cell is emptied only when the backpack accepted its stack; on null the
                    // products stay in the machine for a later visit.
                    if (StackItem.AddToList(role.m_pBackPackDataList, cell.m_eItemType, cell.m_iCount, cell.m_iEndure) != null)
                    {
                        cell.ItemType = EItemType.None;
                        cell.m_iCount = 0;
                    }
                }
        }
        if (role.IsLocalPlayer()) RefreshPlayerPanels();
        if (dialogue != null) dialogue.ShowTalk(role, DialogueContent.Compositor);
    }

    public override void OnPush()
    {
        base.OnPush();
        if (m_pStackItemList != null) ClearCells(m_pStackItemList);
        // A machine reused from the pool must not go on with its former product; it idles until
        // SetProductType finds a row again.
        m_pProductInitial = null;
    }
}

/// <summary>
/// These kinds add no code, so a change in Compositor reaches all of them.
/// </summary>
public class Furnace : Compositor { }
public class AssemblyMachine : Compositor { }
public class ConstructionMachine : Compositor { }
public class SawBench : Compositor { }
