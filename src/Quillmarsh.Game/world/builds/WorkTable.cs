using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A crafting station: opens the crafting panel on what it offers, hands out its storage, and makes its
/// queued orders one unit at a time on played time.
/// </summary>
public class WorkTable : Build
{
    public override void DoDeploy()
    {
        base.DoDeploy();
        Enabled = true;
    }

    public override void Update()
    {
        base.Update();
        if (!m_bIsDeployed) return;
        BeforeQueue();
        QueueUpdate();
    }

    /// <summary>What a machine does ahead of its queue each frame.</summary>
    protected virtual void BeforeQueue() { }

    void QueueUpdate()
    {
        var queue = m_pQueueItemList;
        if (queue.Count == 0) return;
        StackItem? order = null;
        for (int i = queue.Count - 1; i >= 0; i--)
            if (queue[i].m_eItemType != EItemType.None) { order = queue[i]; break; }
        if (order == null) return;
        bool shown = WorkTableQueueItemContainer.m_bActive && WorkTableQueueItemContainer.m_pShownBuild == this;
        if (shown)
        {
            WorkTableQueueItemContainer.m_pCurrentQueueStackItem = order;
            WorkTableQueueItemContainer.m_fMakeTime = m_fMakeTime;
        }
        if (m_fMakeTime == NoMakeTime || m_fMakeTime > GameManager.m_fPlayedTime) return;
        if (order.m_iCount <= 0)
        {
            order.ItemType = EItemType.None;
            order.m_iCount = 0;
            for (int i = 0; i < queue.Count; i++)
                if (queue[i].m_eItemType != EItemType.None) return;
            m_fMakeTime = NoMakeTime;
            return;
        }
        var kind = order.m_eItemType;
        var target = Destination(kind, shown);
        // Nothing is lost: with no room anywhere the unit waits, its count and due time untouched.
        if (target == null) return;
        order.m_iCount--;
        var row = order.m_pItemInitial;
        m_fMakeTime = GameManager.m_fPlayedTime + (row != null ? row.m_fMakeTime : 0f);
        StackItem.AddToList(target, kind, 1, 0);
        if (shown && target != m_pStackItemList)
        {
            RefreshPlayerPanels();
            WorkTablePanel.RefreshStationDelivery();
        }
    }

    /// <summary>The open backpack when the display shows this building and it has room, else the storage with room.</summary>
    List<StackItem>? Destination(EItemType kind, bool shown)
    {
        if (shown)
        {
            var backPack = StackItem.GetSelectedBackPackList();
            if (backPack != null && CommonTool.HasRoomFor(backPack, kind)) return backPack;
        }
        var storage = m_pStackItemList;
        return storage != null && CommonTool.HasRoomFor(storage, kind) ? storage : null;
    }

    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        var ui = UIManager.Instance;
        var offers = m_pInitialData != null ? m_pInitialData.m_pWorkTableItemTypeList : null;
        if (ui != null && offers != null) WorkTablePanel.ShowWorkTablePanel(offers, this, this is Workbench, false, false);
        var storage = m_pStackItemList;
        if (storage == null) return;
        var loot = CommonTool.m_pLootEntryList;
        loot.Clear();
        for (int i = 0; i < storage.Count; i++)
            if (storage[i].m_eItemType != EItemType.None) loot.Add(new LootEntry(storage[i].m_eItemType, storage[i].m_iCount));
        ShowLoot(loot.Count > 0);
        StackItem.MoveAllTo(role, storage, role.m_pBackPackDataList);
        if (role.IsLocalPlayer()) RefreshPlayerPanels();
    }
}

public class Workbench : WorkTable { }
public class Anvil : WorkTable { }
public class Campfire : WorkTable { }
