/*
 * Checks the in-game slot bar by filling a backpack through HudWorld, refreshing the panel and
 * reading the text, sprite and active flags of its buttons. The static properties pick item kinds
 * out of the item table by their traits, so the tests don't depend on particular item names. Each
 * test makes its own HudWorld, and a player has to exist before Pack can give it a backpack.
 * RefreshInfo redraws the bar as a whole, while RefreshInfoSlot is given one stack and one index.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Hud;

[Collection("Host")]
public class SlotBarTests
{
    /// <summary>
    /// A kind fits only if it is a primary weapon, uses ammunition other than arrows, isn't worn,
    /// and its ammunition has its own row in the table. The last condition matters because the gun
    /// test puts that ammunition into the backpack as stacks.
    /// </summary>
    static EItemType Gun => HudWorld.Find(i => HudWorld.Root(i, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None
        && i.m_eConsumeItemType != EItemType.AmmoArrow && i.m_eEquipType == EEquipType.None && HudWorld.Table.ContainsKey(i.m_eConsumeItemType));
    static EItemType BowKind => HudWorld.Find(i => i.m_eConsumeItemType == EItemType.AmmoArrow && i.m_eEquipType == EEquipType.None);
    static EItemType Helmet => HudWorld.Find(i => i.m_eEquipType == EEquipType.Head);
    /// <summary>
    /// A kind that is neither worn, fed by ammunition nor given a root type, so its label can come
    /// from the stack count alone.
    /// </summary>
    static EItemType Plain => HudWorld.Find(i => i.m_eEquipType == EEquipType.None && i.m_eConsumeItemType == EItemType.None && i.m_iRootItemType == 0);
    /// <summary>
    /// Differs from Plain in its asset type, not just its item type, because icons are looked up by
    /// asset type. Two kinds that shared an asset would make the icon test pass without any
    /// replacement.
    /// </summary>
    static EItemType OtherPlain => HudWorld.Table.Values.Where(i => i.m_eEquipType == EEquipType.None && i.m_eConsumeItemType == EItemType.None && i.m_iRootItemType == 0)
        .First(i => i.m_eAssetItemType != HudWorld.Table[Plain].m_eAssetItemType).m_eItemType;

    [Fact]
    public void A_gun_shows_its_magazine_over_all_its_spare_rounds_and_a_bow_shows_nothing()
    {
        using var w = new HudWorld();
        var player = w.Player();
        var pack = HudWorld.Pack(player, 10);
        var ammo = HudWorld.Table[Gun].m_eConsumeItemType;
        var gun = HudWorld.Put(pack, 0, Gun, 1);
        // The magazine count lives on the Item component behind the stack, so the gun needs a real
        // object before 12 rounds can be set.
        gun.m_pItem = new GameObject("Gun").AddComponent<Item>();
        gun.m_pItem.m_pCurrentData.m_iMagAmmo = 12;
        HudWorld.Put(pack, 1, BowKind, 1);
        HudWorld.Put(pack, 3, ammo, 30);
        HudWorld.Put(pack, 6, ammo, 40);
        // Index 9 has no button on the bar, yet its 20 rounds belong in the total: 30 + 40 + 20 =
        // 90. Counting only the visible slots would give 70.
        HudWorld.Put(pack, 9, ammo, 20);
        w.Panel.RefreshInfo();
        Assert.Equal(90, w.Panel.CountBackPackItems(ammo));
        Assert.Equal("12/90", w.Panel.m_pButtonSlotZ!.m_pText!.text);
        Assert.Equal("", w.Panel.m_pButtonSlotY!.m_pText!.text);
        // The bow's label is empty but its button stays active, which separates "nothing to say"
        // from a spent or missing stack.
        Assert.True(w.Panel.m_pButtonSlotY.gameObject.activeSelf);
        // no item object behind the stack reads an empty magazine
        gun.m_pItem = null;
        // Only the gun's slot is redrawn here, and the spare count must still come from the whole
        // backpack.
        w.Panel.RefreshInfoSlot(gun, 0);
        Assert.Equal("0/90", w.Panel.m_pButtonSlotZ.m_pText.text);
    }

    [Fact]
    public void Counts_and_worn_slots_make_the_label_and_a_spent_stack_keeps_only_its_frame()
    {
        using var w = new HudWorld();
        var player = w.Player();
        var pack = HudWorld.Pack(player, 9);
        HudWorld.Put(pack, 0, Plain, 1);
        HudWorld.Put(pack, 1, Plain, 3);
        HudWorld.Put(pack, 2, Helmet, 1, equip: true);
        HudWorld.Put(pack, 3, Helmet, 1);
        // Each slot covers one label rule: a single item shows no number, three show "3", a worn
        // helmet shows the name of its place, an unworn one shows nothing, and a count of zero
        // hides the button. Index 5 is left unfilled for the empty case.
        HudWorld.Put(pack, 4, Plain, 0);
        w.Panel.RefreshInfo();
        Assert.Equal("", w.Panel.m_pButtonSlotZ!.m_pText!.text);
        Assert.Equal("3", w.Panel.m_pButtonSlotY!.m_pText!.text);
        Assert.Equal(Translation.Head, w.Panel.m_pButtonSlotX!.m_pText!.text);
        Assert.Equal("", w.Panel.m_pButtonSlotW!.m_pText!.text);
        var spent = w.Panel.m_pButtonSlotV!;
        // The frame is the button's parent, so it can stay visible while the button and its text
        // are switched off.
        Assert.True(spent.transform.parent!.gameObject.activeSelf);
        Assert.False(spent.gameObject.activeSelf);
        Assert.False(spent.m_pText!.gameObject.activeSelf);
        // an empty stack hides the button the same way
        Assert.True(w.Panel.m_pButtonSlotU!.transform.parent!.gameObject.activeSelf);
        Assert.False(w.Panel.m_pButtonSlotU.gameObject.activeSelf);
    }

    [Fact]
    public void A_backpack_of_five_stacks_hides_the_frames_of_slots_five_to_eight()
    {
        using var w = new HudWorld();
        var player = w.Player();
        var pack = HudWorld.Pack(player, 5);
        for (int i = 0; i < 5; i++) HudWorld.Put(pack, i, Plain, 2);
        w.Panel.RefreshInfo();
        for (int i = 0; i < InGamePanel.SlotCount; i++)
        {
            var button = w.Panel.SlotButton(i)!;
            // The frame follows the backpack's size, not its contents: indexes 0 to 4 exist here
            // and later ones don't.
            Assert.Equal(i < 5, button.transform.parent!.gameObject.activeSelf);
            if (i < 5) Assert.True(button.gameObject.activeSelf);
        }
    }

    [Fact]
    public void The_icon_is_replaced_only_when_the_kind_changes_and_an_outside_index_changes_nothing()
    {
        using var w = new HudWorld();
        var player = w.Player();
        var pack = HudWorld.Pack(player, 9);
        var stack = HudWorld.Put(pack, 0, Plain, 2);
        var button = w.Panel.m_pButtonSlotZ!;
        w.Panel.RefreshInfoSlot(stack, 0);
        Assert.Same(AssetCache.GetItemIcon(HudWorld.Table[Plain].m_eAssetItemType), button.m_pImage!.sprite);
        // Clearing the sprite by hand leaves a marker. If the next refresh of the same kind
        // assigned the icon again, the sprite would no longer be null.
        button.m_pImage.sprite = null;
        w.Panel.RefreshInfoSlot(stack, 0);
        Assert.Null(button.m_pImage.sprite);
        HudWorld.Put(pack, 0, OtherPlain, 2);
        // The reference from the first Put is passed again after the slot was given another kind,
        // and the new kind's icon is expected.
        w.Panel.RefreshInfoSlot(stack, 0);
        Assert.Same(AssetCache.GetItemIcon(HudWorld.Table[OtherPlain].m_eAssetItemType), button.m_pImage.sprite);

        // One index past the bar and one below zero must both return without throwing, and the
        // first button must stay as it was.
        w.Panel.RefreshInfoSlot(null, 9);
        w.Panel.RefreshInfoSlot(null, -1);
        Assert.True(button.gameObject.activeSelf);
    }

    [Fact]
    public void Counting_without_a_player_or_in_an_empty_backpack_gives_zero()
    {
        using var w = new HudWorld();
        // Runs before any player is made, so the count has to cope with there being no backpack to
        // read.
        Assert.Equal(0, w.Panel.CountBackPackItems(Plain));
        var player = w.Player();
        HudWorld.Pack(player, 0);
        Assert.Equal(0, w.Panel.CountBackPackItems(Plain));
    }
}
