/*
 * Carries out the detail box's buttons on the stack, shop line or item kind the box is showing.
 * Each action checks that it is allowed, then for a stack leaving its grid asks the bag rule, and
 * only then moves coins and items, so a refusal leaves both as they were. Afterwards it drops the
 * shared selection, hides the box and refreshes the grids it touched. The price and quantity come
 * from the box's own fields, which must be current when a button is pressed. Small helpers at the
 * end hold the steps the actions share.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The detail box's actions: equip, use, destroy, sell, buy or sell a quantity, level up, take and deposit.
/// Coins change only through the coin setter, which stores them at once; trades save the game.
/// </summary>
public partial class ItemDetailSubPanel
{
    /// <summary>
    /// The animator layer on which switching and using items is played, the same one hits use.
    /// </summary>
    const int UseLayer = Character.HitLayer;

    public void OnEquip()
    {
        var stack = m_pStackItem;
        if (stack == null) return;
        var panel = stack.GetBackPackPanel();
        if (panel == null || !panel.IsOpen) return;
        var list = panel.PanelList;
        if (list == null) return;
        // The shared selection is dropped before the toggle, so nothing that runs during it still
        // finds this stack selected.
        StackItemContainer.m_pSelectedStackItem = null;
        StackItem.ToggleEquip(stack, list, stack.GetPanelRole());
        if (panel is StackItemContainer grid) grid.HideDetail();
    }

    /// <summary>"Use": switches to the item, or uses it when it is already in hand.</summary>
    public void OnSwitch()
    {
        var match = Match.Instance;
        if (match == null)
        {
            GameUi.ShowPopMessage(Translation.UseItAfterStartingTheGame);
            return;
        }
        var stack = m_pStackItem;
        if (stack == null) return;
        // In the partner's grid the partner acts, otherwise the player does.
        Role? character = OwnerIs(EPanelType.PartnerBackPackPanel) && m_pStackItemContainer is BackPackPanel partner ? partner.m_pRole : match.m_pPlayer;
        if (character == null) return;
        var animator = character.m_pAnimator;
        // A layer in mid transition has no settled state to switch from, so the tap is ignored.
        // The layer count is tested first because the animator may have fewer layers.
        if (animator != null && UseLayer < animator.layerCount && animator.IsInTransition(UseLayer)) return;
        if (character.LoseControl() || character.LoseSwitch(stack.m_iIndex)) return;
        // Refuses a second switch while one is playing, and a state from which the character has
        // no way into the switch.
        if (character.CurrentState(UseLayer) == EActionState.Switch || character.GetDesireStateTransition(EActionState.Switch, UseLayer) == 0) return;

        var ui = UIManager.Instance;
        var backpack = ui != null ? ui.GetActiveUIBase<BackPackPanel>(EPanelType.BackPackPanel) : null;
        // Closing the backpack also resets the chosen partner id, which is harmless here because
        // the character has been picked already.
        if (backpack != null) backpack.OnClose();
        var item = stack.m_pItem;
        // An item that isn't in hand is only switched to, by sending its slot index with the
        // trigger; using it takes another press.
        if (item == null || character.m_pAcitveItem != item)
        {
            character.SynchronizeTriggerToOthers(EActionState.Switch, UseLayer, stack.m_iIndex, EActionState.None);
            return;
        }
        // Plays a full press and release on the character's behalf. The count is read before the
        // release, as the release may use the item up and change it.
        character.OnTouchDownA();
        bool lastOne = stack.m_iCount <= 1;
        character.OnTouchUpA();
        // With more than one left the box stays as it is; after the last one the selection and box
        // must go, since the stack they show may be empty.
        if (!lastOne) return;
        StackItemContainer.m_pSelectedStackItem = null;
        Hide();
        if (ui != null) ui.RefreshUIBase(EPanelType.BackPackPanel);
    }

    /// <summary>"Destroy": the whole stack goes; nothing falls into the world.</summary>
    public void OnThrow()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        var list = GetStackItemList();
        var stack = ShownGridStack(list);
        if (list == null || stack == null) return;
        // Must come before the stack is emptied, because the rule reads its equip flag and the bag
        // itself to work out which slots go.
        if (BagRuleRefuses(list, stack)) return;
        stack.ItemType = EItemType.None;
        stack.m_iCount = 0;
        stack.m_bEquip = false;
        Hide();
        var ui = UIManager.Instance;
        if (ui != null) ui.LobbyRefreshUI();
        StackItemContainer.m_pSelectedStackItem = null;
        if (m_pStackItemContainer != null) m_pStackItemContainer.RefreshUI();
        // Outside a match the stored inventory is written at once; during a match this action
        // leaves saving to others.
        if (Match.Instance == null)
        {
            var persist = PersistManager.Instance;
            if (persist != null) persist.WriteToPlayerPrefs(false);
        }
    }

    /// <summary>"Sell": the whole stack for the price line's coins.</summary>
    public void OnSell()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        var list = GetStackItemList();
        var stack = ShownGridStack(list);
        if (list == null || stack == null) return;
        // Tested before the coins are added, so a refused bag earns nothing.
        if (BagRuleRefuses(list, stack)) return;
        AddCoins(m_iTotalPrice);
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlaySell();
        stack.ItemType = EItemType.None;
        stack.m_iCount = 0;
        stack.m_bEquip = false;
        GameUi.ShowPopMessage(Translation.SuccessfulSale);
        Hide();
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.LobbyRefreshUI();
            ui.RefreshUIBase(EPanelType.BackPackPanel);
        }
        StackItemContainer.m_pSelectedStackItem = null;
        if (m_pStackItemContainer != null) m_pStackItemContainer.RefreshUI();
        Save();
    }

    /// <summary>Buys in the shop's box, sells the chosen quantity in a grid's box, levels up in the blacksmith's.</summary>
    public void OnBuyOrSale()
    {
        // The box is shared, and whichever owner field is set decides what the button means,
        // tested in this order: shop, grid, blacksmith, work table.
        if (!StackItem.IsPlayerAbleToAct()) return;
        if (m_pShopPanel != null) Buy(m_pShopPanel);
        else if (m_pStackItemContainer != null) SellQuantity();
        else if (m_pBlackSmithPanel != null) LevelUp();
        else if (m_pWorkTablePanel != null) Save();
    }

    /// <summary>
    /// Coins and room are both checked before anything changes, so a failed purchase costs nothing
    /// and leaves the stock alone. The order after that is stock, coins, goods, then an attempt to
    /// equip the slot that received them.
    /// </summary>
    void Buy(ShopPanel shop)
    {
        var record = m_pItemInitial;
        var line = m_pShopItemData;
        if (record == null || line == null) return;
        var coins = AdUnlockData.Instance;
        if (coins.m_iCoin < m_iTotalPrice)
        {
            GameUi.ShowPopMessage(Translation.CoinsAreNotEnough);
            Save();
            return;
        }
        var ui = UIManager.Instance;
        var backpack = ui != null ? ui.GetUIBase<StackItemContainer>(EPanelType.BackPackPanel) : null;
        var list = backpack != null ? backpack.m_pStackItemList : null;
        int n = (int)SliderValue;
        if (list == null || !HasRoom(list, record.m_eItemType, n))
        {
            GameUi.ShowPopMessage(Translation.InsufficientSpaceForBackpack);
            return;
        }
        // Lines marked Unlimited never count down and so never sell out.
        bool limited = line.m_iMaxCount != ShopItemData.Unlimited;
        // One purchase takes one from a limited stock, whatever the quantity.
        if (limited) line.m_iCurrentCount -= 1;
        coins.SetCoin(coins.m_iCoin - m_iTotalPrice);
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlayPurchase();
        AutoEquipIn(list, StackItem.AddToList(list, record.m_eItemType, n, record.m_iEndure));
        GameUi.ShowPopMessage(Translation.SuccessfulPurchase);
        // A line whose stock has reached zero leaves the shop's list before the shop is refreshed
        // and saved, so neither shows it again.
        if (limited && line.m_iCurrentCount <= 0)
        {
            shop.m_pShopItemDataList.Remove(line);
            Hide();
            GameUi.ShowPopMessage(Translation.SellOut);
        }
        if (ui != null)
        {
            ui.LobbyRefreshUI();
            ui.RefreshUIBase(EPanelType.ShopPanel);
            ui.RefreshUIBase(EPanelType.BackPackPanel);
        }
        // The shop's stock is stored by its own call, apart from the general save that follows.
        shop.SaveData();
        Save();
    }

    /// <summary>
    /// Sells part of a stack: from 10 with the slider at 4, 6 remain. Selling all 10 empties the
    /// slot by setting its kind to None, which is how free slots are recognised. The bag rule runs
    /// before the coins are added, so a refusal pays nothing.
    /// </summary>
    void SellQuantity()
    {
        var list = GetStackItemList();
        var stack = ShownGridStack(list);
        if (list == null || stack == null) return;
        if (BagRuleRefuses(list, stack)) return;
        AddCoins(m_iTotalPrice);
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlaySell();
        stack.m_iCount -= (int)SliderValue;
        if (stack.m_iCount <= 0)
        {
            stack.ItemType = EItemType.None;
            stack.m_iCount = 0;
        }
        stack.m_bEquip = false;
        GameUi.ShowPopMessage(Translation.SuccessfulSale);
        var ui = UIManager.Instance;
        if (ui != null) ui.LobbyRefreshUI();
        StackItemContainer.m_pSelectedStackItem = null;
        if (m_pStackItemContainer != null) m_pStackItemContainer.RefreshUI();
        if (ui != null) ui.RefreshUIBase(EPanelType.ShopPanel);
        Hide();
        Save();
    }

    void LevelUp()
    {
        var record = m_pItemInitial;
        if (record == null) return;
        var coins = AdUnlockData.Instance;
        if (coins.m_iCoin < m_iTotalPrice)
        {
            GameUi.ShowPopMessage(Translation.CoinsAreNotEnough);
            Save();
            return;
        }
        // Reached only when the coins suffice; the new grade goes into the persistent table, and
        // the save at the end stores it.
        coins.SetCoin(coins.m_iCoin - m_iTotalPrice);
        var persist = PersistManager.Instance;
        if (persist != null) RaiseGrade(persist.m_pBlackSmithPersistDict, record.m_eItemType);
        GameUi.ShowPopMessage(Translation.LevelUpSuccessfully);
        var ui = UIManager.Instance;
        if (ui != null) ui.LobbyRefreshUI();
        Hide();
        if (ui != null) ui.RefreshUIBase(EPanelType.BlackSmithPanel);
        Save();
    }

    /// <summary>The blacksmith's table maps a base kind to the kind it was raised to; a raised kind raises its base's entry.</summary>
    public static void RaiseGrade(Dictionary<EItemType, EItemType> table, EItemType shown)
    {
        // Keeps one entry per base kind. Raising A for the first time stores A to A2. When A2 is
        // shown it is found among the values, its base A is recovered from its name, and the same
        // entry becomes A to A3 instead of a second entry keyed by A2.
        var next = CommonTool.GetHigherGradeItemType(shown);
        if (table.ContainsValue(shown))
        {
            var baseKind = CommonTool.ParseEnum<EItemType>(CommonTool.GetBaseName(EnumInfo<EItemType>.NameOf(shown)));
            table[baseKind] = next;
        }
        else table[shown] = next;
    }

    /// <summary>"Take": the selected stack of the depository or the partner's grid into the backpack.</summary>
    public void OnTake()
    {
        var sel = StackItemContainer.m_pSelectedStackItem;
        var ui = UIManager.Instance;
        if (sel != null && sel.m_eItemType != EItemType.None && ui != null)
        {
            var backpack = ui.GetUIBase<StackItemContainer>(EPanelType.BackPackPanel);
            var target = backpack != null ? backpack.m_pStackItemList : null;
            // The whole stack must fit; nothing is moved in part.
            if (target == null || !HasRoom(target, sel.m_eItemType, sel.m_iCount))
            {
                GameUi.ShowPopMessage(Translation.NotEnoughSpace);
                StackItemContainer.m_pSelectedStackItem = null;
            }
            else
            {
                // An equipped bag leaving the partner must give up its slots first. On refusal the
                // method returns at once, keeping the selection and the open box while the
                // blocking slots flash.
                if (OwnerIs(EPanelType.PartnerBackPackPanel) && sel.m_bEquip)
                {
                    var partnerList = GetStackItemList();
                    if (partnerList != null && BagRuleRefuses(partnerList, sel)) return;
                }
                AutoEquipIn(target, StackItem.AddToList(target, sel.m_eItemType, sel.m_iCount, sel.m_iEndure));
                // Emptied only after the copy is made, since the call above reads the kind, count
                // and endurance from this stack.
                sel.ItemType = EItemType.None;
                StackItemContainer.m_pSelectedStackItem = null;
                if (backpack != null) backpack.RefreshUI();
            }
        }
        // Both are called without asking which grid was the source; the one that isn't open is
        // skipped.
        RefreshAndHide(EPanelType.DepositoryPanel);
        RefreshAndHide(EPanelType.PartnerBackPackPanel);
    }

    /// <summary>"Deposit": the selected backpack stack into the open depository, or else into the open partner's backpack.</summary>
    public void OnDeposit()
    {
        var sel = StackItemContainer.m_pSelectedStackItem;
        var ui = UIManager.Instance;
        if (sel != null && sel.m_eItemType != EItemType.None && ui != null)
        {
            // The depository takes precedence when both could receive the stack. With neither open
            // nothing moves, and the backpack is only refreshed.
            var target = ui.GetActiveUIBase<StackItemContainer>(EPanelType.DepositoryPanel);
            bool toPartner = target == null;
            if (toPartner) target = ui.GetActiveUIBase<StackItemContainer>(EPanelType.PartnerBackPackPanel);
            if (target != null)
            {
                var targetList = target.m_pStackItemList;
                if (!HasRoom(targetList, sel.m_eItemType, sel.m_iCount))
                {
                    GameUi.ShowPopMessage(Translation.NotEnoughSpace);
                    StackItemContainer.m_pSelectedStackItem = null;
                    target.RefreshUI();
                }
                else
                {
                    // The room check comes first because the bag rule takes slots away when it
                    // agrees, which must not happen for a deposit that then fails.
                    if (sel.m_bEquip)
                    {
                        var own = GetStackItemList();
                        if (own != null && BagRuleRefuses(own, sel)) return;
                    }
                    var slot = StackItem.AddToList(targetList, sel.m_eItemType, sel.m_iCount, sel.m_iEndure);
                    sel.ItemType = EItemType.None;
                    StackItemContainer.m_pSelectedStackItem = null;
                    // Only a character can wear things, so the attempt to equip is made for the
                    // partner and not for the depository.
                    if (toPartner) AutoEquipIn(targetList, slot);
                    target.RefreshUI();
                }
            }
        }
        RefreshAndHide(EPanelType.BackPackPanel);
    }

    // ---- shared steps ----

    /// <summary>The stack at the box's index in its grid's list.</summary>
    StackItem? ShownGridStack(List<StackItem>? list)
    {
        // The index may be stale after the list has changed, so one outside it gives null and the
        // callers stop.
        if (list == null || m_iDataIndex < 0 || m_iDataIndex >= list.Count) return null;
        return list[m_iDataIndex];
    }

    /// <summary>An equipped bag whose slots hold something is refused (flash and message); otherwise its slots go.</summary>
    static bool BagRuleRefuses(List<StackItem> list, StackItem stack)
    {
        // More than a test: a false answer for an equipped stack means DecreaseSpace has already
        // run on the list. Call it once, after the other checks and right before the stack leaves.
        if (!stack.m_bEquip) return false;
        if (BagItem.DecreaseSpaceCheck(list, stack) == -1)
        {
            BackPackPanel.ShowWarnningCell(list, stack);
            GameUi.ShowPopMessage(Translation.ThereAreItemsInTheBackpackGrid);
            return true;
        }
        BagItem.DecreaseSpace(list, stack);
        return false;
    }

    /// <summary>Whether the list takes the count: room left in stacks of the kind, or any empty slot (which takes the rest whole).</summary>
    public static bool HasRoom(List<StackItem> list, EItemType kind, int count)
    {
        // With a limit of 30, stacks of 25 and 28 leave 5 + 2 = 7, so 7 fit and 8 don't. One empty
        // slot is enough for any count and ends the search early.
        int room = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType == EItemType.None) return true;
            if (stack.m_eItemType == kind && stack.m_pItemInitial != null && stack.m_iCount < stack.m_pItemInitial.m_iStackLimit)
                room += stack.m_pItemInitial.m_iStackLimit - stack.m_iCount;
        }
        return room >= count;
    }

    static void AutoEquipIn(List<StackItem> list, StackItem? slot)
    {
        // Ignores a null slot, and the stack rules decide whether the new stack may be put on
        // without asking the player.
        if (slot != null && StackItem.CanAutoEquip(list, slot, true)) StackItem.ToggleEquip(slot, list, slot.GetPanelRole());
    }

    static void AddCoins(int amount)
    {
        var coins = AdUnlockData.Instance;
        coins.SetCoin(coins.m_iCoin + amount);
    }

    static void Save()
    {
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }

    /// <summary>
    /// Acts only on an open panel, so callers may name grids that are closed.
    /// </summary>
    static void RefreshAndHide(EPanelType type)
    {
        var ui = UIManager.Instance;
        var panel = ui != null ? ui.GetActiveUIBase<StackItemContainer>(type) : null;
        if (panel == null) return;
        panel.RefreshUI();
        panel.HideDetail();
    }
}
