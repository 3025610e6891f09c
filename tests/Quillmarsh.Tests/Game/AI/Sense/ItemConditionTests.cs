/*
 * Checks the conditions that ask about items: in the role's hands, in its backpack, in other
 * characters' hands and lying on the ground. A test arranges the items with Hold, HoldReach, Pack
 * or Lying and then asks a condition, through Ask for one answer or through Load when the task
 * must keep its state. Kinds are grouped by bit masks, so one item can answer to several root or
 * trunk kinds. Conditions that refer to another task take their character from it, so that task
 * has to be updated first.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;

namespace Quillmarsh.Tests.Game.AI.Sense;

[Collection("Host")]
public class ItemConditionTests
{
    /// <summary>
    /// Joins several root kinds into one mask, for items that must count as more than one.
    /// </summary>
    static int Mask(params ERootItemType[] kinds) => CommonTool.MakeRootItemTypeMask(kinds);

    /// <summary>
    /// Looks a fitting kind up in the item table, so a test need not name one. The None entry is
    /// skipped, and First throws if no record has the root.
    /// </summary>
    static EItemType KindWithRoot(ERootItemType root) =>
        StaticInfo.Instance.m_pItemInitialData.First(e => e.Key != EItemType.None && CommonTool.HasRootItemType(e.Value.m_iRootItemType, root)).Key;

    [Fact]
    public void None_is_the_root_kind_of_empty_hands_alone_and_only_other_characters_hands_pass_a_list_holding_it()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, 2), ETeam.TeamA);
        // Empty hands match None when a single kind is asked for. For a list holding None the two
        // conditions differ: the role's own hands fail and the nearest character's pass.
        role.m_pAcitveItem = rival.m_pAcitveItem = null;
        var noneList = new[] { "None" };

        Assert.True(Ok(Ask<IsActiveItemRootType>(w, role, Spec<IsActiveItemRootType>().Set("m_eRootItemType", "None"))));
        Assert.False(Ok(Ask<IsActiveItemRootTypeIn>(w, role, Spec<IsActiveItemRootTypeIn>().Set("m_pRootItemTypeList", noneList))));
        Assert.True(Ok(Ask<IsNearestActiveItemRootTypeIn>(w, role, Spec<IsNearestActiveItemRootTypeIn>().Set("m_pRootItemTypeList", noneList))));
        Assert.True(Ok(Ask<IsNearestActiveItemRootType>(w, role, Spec<IsNearestActiveItemRootType>().Set("m_eRootItemType", "None"))));

        // The item carries both root kinds, so it passes as Primary and as Ammo, and one match is
        // enough for the list of Melee and Ammo.
        Hold(role, EItemType.AK47, Mask(ERootItemType.Primary, ERootItemType.Ammo));
        Hold(rival, EItemType.AK47);
        Assert.False(Ok(Ask<IsActiveItemRootType>(w, role, Spec<IsActiveItemRootType>().Set("m_eRootItemType", "None"))));
        Assert.True(Ok(Ask<IsActiveItemRootType>(w, role, Spec<IsActiveItemRootType>().Set("m_eRootItemType", "Primary"))));
        Assert.True(Ok(Ask<IsActiveItemRootType>(w, role, Spec<IsActiveItemRootType>().Set("m_eRootItemType", "Ammo"))));
        Assert.True(Ok(Ask<IsActiveItemRootTypeIn>(w, role, Spec<IsActiveItemRootTypeIn>().Set("m_pRootItemTypeList", new[] { "Melee", "Ammo" }))));
        // The rival now holds something, so None no longer matches its hands.
        Assert.False(Ok(Ask<IsNearestActiveItemRootTypeIn>(w, role, Spec<IsNearestActiveItemRootTypeIn>().Set("m_pRootItemTypeList", noneList))));
        Assert.True(Ok(Ask<IsNearestActiveItemRootType>(w, role, Spec<IsNearestActiveItemRootType>().Set("m_eRootItemType", "Primary"))));
        // nobody nearby of the own team: no character, no answer
        Assert.False(Ok(Ask<IsNearestActiveItemRootType>(w, role, Spec<IsNearestActiveItemRootType>().Set("m_bMate", true).Set("m_eRootItemType", "None"))));
    }

    [Fact]
    public void Kind_lists_are_parsed_once_after_the_kinds_the_tree_gave_itself_and_the_names_are_dropped()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The first list holds the kinds themselves, the second holds names. On loading, the names
        // are parsed and added behind the kinds, which gives Apple, AK47, AUG.
        var task = Load<IsActiveItemTypeIn>(w, role, Spec<IsActiveItemTypeIn>()
            .Set("m_pItemTypeList", new[] { "Apple" }).Set("m_pItemTypesList", new[] { "AK47", "AUG" }));
        Assert.Equal([EItemType.Apple, EItemType.AK47, EItemType.AUG], task.m_pItemTypeList);
        Assert.Null(task.m_pItemTypesList);
        // A second OnAwake must add nothing. It finds no names left to parse, so the count stays 3
        // and does not become 5.
        task.OnAwake();
        Assert.Equal(3, task.m_pItemTypeList.Count);

        // Empty hands match no list of kinds; after that a listed and an unlisted rifle are tried.
        role.m_pAcitveItem = null;
        Assert.False(Ok(task.OnUpdate()));
        Hold(role, EItemType.AUG);
        Assert.True(Ok(task.OnUpdate()));
        Hold(role, EItemType.M4A1);
        Assert.False(Ok(task.OnUpdate()));
    }

    [Fact]
    public void Trunk_kinds_are_read_from_the_held_items_record()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var item = HoldReach(role, 1f);
        // The trunk mask sits on the item's data record, while the root mask changed at the end of
        // this test sits on the item itself.
        item.m_pInitialData!.m_iTrunkItemType = CommonTool.MakeTrunkItemTypeMask([ETrunkItemType.Sniper, ETrunkItemType.Staff]);
        Assert.True(Ok(Ask<IsActiveItemSniper>(w, role, Spec<IsActiveItemSniper>())));
        Assert.True(Ok(Ask<IsActiveItemStaff>(w, role, Spec<IsActiveItemStaff>())));
        Assert.False(Ok(Ask<IsActiveItemShotgun>(w, role, Spec<IsActiveItemShotgun>())));
        Assert.True(Ok(Ask<IsActiveItemTrunkType>(w, role, Spec<IsActiveItemTrunkType>().Set("m_eTrunkItemType", "Sniper"))));
        // Bow and Heal share nothing with the mask. In the next list Staff does, and one shared
        // kind is enough.
        Assert.False(Ok(Ask<IsActiveItemTrunkTypeIn>(w, role, Spec<IsActiveItemTrunkTypeIn>().Set("m_pTrunkItemTypeList", new[] { "Bow", "Heal" }))));
        Assert.True(Ok(Ask<IsActiveItemTrunkTypeIn>(w, role, Spec<IsActiveItemTrunkTypeIn>().Set("m_pTrunkItemTypeList", new[] { "Bow", "Staff" }))));
        // no root kind that hurts on this record
        Assert.True(Ok(Ask<IsActiveItemNoHaveDamage>(w, role, Spec<IsActiveItemNoHaveDamage>())));
        // Throw is a root kind that does damage, so the same item now fails the check for harmless
        // ones.
        item.m_iRootItemType = Mask(ERootItemType.Throw);
        Assert.False(Ok(Ask<IsActiveItemNoHaveDamage>(w, role, Spec<IsActiveItemNoHaveDamage>())));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(0, 2, false)]
    [InlineData(4, 8, false)]
    public void Backpack_space_counts_the_empty_cells(int greater, int less, bool inBand)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // Eight cells, of which the second, fourth and eighth are empty. The count 3 meets the
        // inclusive band 3 to 3, lies above 0 to 2 and below 4 to 8. Amounts play no part.
        Pack(role, (EItemType.AK47, 1), (EItemType.None, 0), (EItemType.Apple, 4), (EItemType.None, 0),
            (EItemType.Ammo762, 30), (EItemType.Apple, 1), (EItemType.AUG, 1), (EItemType.None, 0));
        var task = Load<IsBackPackSpaceCount>(w, role, Spec<IsBackPackSpaceCount>().Set("m_iGreater", greater).Set("m_iLess", less));
        Assert.Equal(inBand, Ok(task.OnUpdate()));
        // One empty cell is enough here, so this holds in each row whatever the band.
        Assert.True(Ok(Ask<IsBackPackHaveSpaceSlot>(w, role, Spec<IsBackPackHaveSpaceSlot>())));
    }

    [Fact]
    public void A_rifle_without_its_ammunition_cannot_hurt_anyone_and_root_counts_follow_the_backpack()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var noDamage = Spec<IsRootItemTypeCountNoHaveDamage>();
        // An empty backpack holds nothing that could do damage, so the check passes.
        Pack(role);
        Assert.True(Ok(Ask<IsRootItemTypeCountNoHaveDamage>(w, role, noDamage)));
        Assert.True(Ok(Ask<IsRootItemTypeCountIsZero>(w, role, Spec<IsRootItemTypeCountIsZero>().Set("m_eRootItemType", "Primary"))));
        Assert.False(Ok(Ask<IsRootItemTypeCountNoZero>(w, role, Spec<IsRootItemTypeCountNoZero>().Set("m_eRootItemType", "Primary"))));

        // The rifle does not fire Ammo556, so it still counts as harmless, though it is counted as
        // a Primary.
        Pack(role, (EItemType.AK47, 1), (EItemType.Apple, 3), (EItemType.Ammo556, 30), (EItemType.None, 0));
        Assert.True(Ok(Ask<IsRootItemTypeCountNoHaveDamage>(w, role, noDamage)));
        Assert.True(Ok(Ask<IsRootItemTypeCountNoZero>(w, role, Spec<IsRootItemTypeCountNoZero>().Set("m_eRootItemType", "Primary"))));
        // Amounts are added up, not cells: one cell with 30 rounds counts as 30 and meets both
        // bounds.
        Assert.True(Ok(Ask<IsRootItemTypeCount>(w, role, Spec<IsRootItemTypeCount>().Set("m_eRootItemType", "Ammo").Set("m_iGreater", 30).Set("m_iLess", 30))));

        // With the rounds that fit, the same rifle can do damage and the check fails.
        Pack(role, (EItemType.AK47, 1), (EItemType.Ammo762, 30));
        Assert.False(Ok(Ask<IsRootItemTypeCountNoHaveDamage>(w, role, noDamage)));
        // A melee weapon needs no ammunition, so having one is enough.
        Pack(role, (EItemType.Apple, 1), (KindWithRoot(ERootItemType.Melee), 1));
        Assert.False(Ok(Ask<IsRootItemTypeCountNoHaveDamage>(w, role, noDamage)));
    }

    [Fact]
    public void Referred_characters_are_asked_what_they_hold_and_carry_and_one_that_is_no_role_fails()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, 2), ETeam.TeamA);
        Hold(rival, EItemType.AK47);
        Pack(rival, (EItemType.Ammo762, 20), (EItemType.Ammo556, 10));
        // The id is what each TaskRef("near") below is resolved by, so the finder must be loaded
        // in the same tree as the tasks that refer to it.
        var finder = Band<IsDistanceFromNearestCharacter>(0f, 5f).Id("near");
        var tasks = LoadAll(w, role, finder,
            Spec<IsRefActiveItemRootTypeIn>().Set("m_pBaseConditional", new TaskRef("near")).Set("m_pRootItemTypeList", new[] { "Primary" }),
            Spec<IsRefActiveAssetItemTypeIn>().Set("m_pBaseConditional", new TaskRef("near")).Set("m_pItemTypeList", new[] { "AUG", rival.m_pAcitveItem!.m_pInitialData!.m_eAssetItemType.ToString() }),
            Spec<IsRefBackPackSubTypeCount>().Set("m_pBaseConditional", new TaskRef("near")).Set("m_eRootItemType", "Ammo").Set("m_iGreater", 30).Set("m_iLess", 99));
        // The finder has not run yet and has no character to hand on, so the referring tasks fail.
        // Once it has been updated, the same tasks pass. The rival's 20 and 10 rounds of two kinds
        // add up to the lower bound of 30.
        Assert.All(tasks.Skip(1), t => Assert.False(Ok(t.OnUpdate())));
        Assert.True(Ok(tasks[0].OnUpdate()));
        Assert.All(tasks.Skip(1), t => Assert.True(Ok(t.OnUpdate())));
        // The list of names is dropped after parsing here as well.
        Assert.Null(((IsRefActiveAssetItemTypeIn)tasks[2]).m_pItemTypeList);
    }

    [Fact]
    public void A_prop_to_gather_is_nearer_than_the_nearest_lying_item_or_nothing_lies_about()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var task = Load<IsPropNearerThanFromNoOwnerItem>(w, role, Spec<IsPropNearerThanFromNoOwnerItem>());
        // With neither a prop nor an item in the world the condition passes: nothing lies nearer.
        Assert.True(Ok(task.OnUpdate()));
        var item = Move.MoveKit.Lying(w, EItemType.Apple, new Vector3(0, 0, 3));
        // trees and quarries are not what this looks for
        PropAt(w, EPropType.Tree2, new Vector3(0, 0, 1));
        // Both stand at 1 m, nearer than the item at 3 m, and still the answer is no, so they are
        // passed over.
        PropAt(w, EPropType.GoldQuarry, new Vector3(0, 0, 1));
        Assert.False(Ok(task.OnUpdate()));
        // A prop of type None does count, but at 4 m it is farther than the item at 3 m.
        var crate = PropAt(w, EPropType.None, new Vector3(0, 0, 4));
        Assert.False(Ok(task.OnUpdate()));
        Assert.Same(item, role.m_pNearestItem);
        // Moving the item to 5 m turns the answer round, since the crate at 4 m is now nearer. The
        // crate is kept on the task, the item on the role.
        Put(item, new Vector3(0, 0, 5));
        Assert.True(Ok(task.OnUpdate()));
        Assert.Same(crate, task.m_pProp);
    }

    [Fact]
    public void A_role_without_a_shield_fails_and_a_coin_check_never_passes()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // The shield is removed by hand so that the result does not depend on what Stand equips.
        role.m_pAcitveShield = null;
        Assert.False(Ok(Ask<IsHaveActiveShield>(w, role, Spec<IsHaveActiveShield>())));
        // Asked without any setting, and the answer is still no.
        Assert.False(Ok(Ask<IsCoinEnough>(w, role, Spec<IsCoinEnough>())));
    }
}
