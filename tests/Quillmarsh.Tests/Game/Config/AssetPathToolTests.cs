/*
 * Checks how AssetPathTool turns an enum value or a name into a resource path, and what its static
 * lookup sets hold. A path gets the "Quillmarsh/" prefix unless the value is in the matching set,
 * and the sets are filled when the first tool component is created. Because the sets are static
 * they outlast a test, so the first test clears them before taking its "before" sample. The second
 * test pins the set contents and checks that a further component leaves them as they are.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class AssetPathToolTests
{
    /// <summary>
    /// Clears the six sets that a created tool fills, so a tool made earlier in the run can't shape
    /// the "before" sample. The vehicle and physics material sets are left out because they stay
    /// empty even after a tool exists.
    /// </summary>
    static void EmptySets()
    {
        AssetPathTool.m_pUITypeCommonHashSet.Clear();
        AssetPathTool.m_pCharacterTypeCommonSet.Clear();
        AssetPathTool.m_pItemTypeCommonHashSet.Clear();
        AssetPathTool.m_pProjectileTypeCommonHashSet.Clear();
        AssetPathTool.m_pCommonHashSet.Clear();
        AssetPathTool.m_pShaderCommonHashSet.Clear();
    }

    /// <summary>
    /// Each key is only a label for the comparison; the value is asked afresh on each call, so two
    /// calls can differ once the sets are filled.
    /// </summary>
    static Dictionary<string, string> Sample() => new()
    {
        ["AK47"] = AssetPathTool.GetItemTypePath(EItemType.AK47),
        ["Sword"] = AssetPathTool.GetItemTypePath(EItemType.Sword),
        ["Bow"] = AssetPathTool.GetItemTypePath(EItemType.Bow),
        ["Bow_Gray"] = AssetPathTool.GetItemTypePath(EItemType.Bow_Gray),
        ["CaptureBall_Red"] = AssetPathTool.GetItemTypePath(EItemType.CaptureBall_Red),
        ["Horse"] = AssetPathTool.GetCharacterTypePath(ECharacterType.Horse),
        ["CharNone"] = AssetPathTool.GetCharacterTypePath(ECharacterType.None),
        ["Angel"] = AssetPathTool.GetCharacterTypePath(ECharacterType.Angel),
        ["ShopPanel"] = AssetPathTool.GetUITypePath(EPanelType.ShopPanel),
        ["MatchSettlePanel"] = AssetPathTool.GetUITypePath(EPanelType.MatchSettlePanel),
        ["Missile"] = AssetPathTool.GetProjectilePath("Missile"),
        ["missile"] = AssetPathTool.GetProjectilePath("missile"),
        ["EnergyBullet"] = AssetPathTool.GetProjectilePath("EnergyBullet"),
        ["FireBall"] = AssetPathTool.GetProjectilePath("FireBall"),
        ["DropGold"] = AssetPathTool.GetCommonPath("DropGold"),
        ["Tank"] = AssetPathTool.GetVehicleTypePath(EVehicleType.Tank),
        ["Friction"] = AssetPathTool.GetPhysicsMaterialPath(),
        ["Undeclared"] = AssetPathTool.GetItemTypePath((EItemType)99999),
    };

    [Fact]
    public void Paths_before_and_after_the_first_tool_is_created()
    {
        using var world = new World();
        EmptySets();
        var before = Sample();
        Assert.Equal("Quillmarsh/Item/Bow", before["Bow"]);
        Assert.Equal("Quillmarsh/Item/AK47", before["AK47"]);
        Assert.Equal("Quillmarsh/PhysicsMaterial/PlayerFriction", before["Friction"]);

        world.Load("Paths", () => new GameObject("AssetPathTool").AddComponent<AssetPathTool>());
        var after = Sample();
        // Members of a set lose the prefix: Bow is listed and gives "Item/Bow", while Bow_Gray is
        // not and keeps "Quillmarsh/Item/Bow_Gray". Name lookup is case-sensitive, hence the two
        // results for Missile and missile. An undeclared enum value prints as its number, so 99999
        // still yields a path instead of throwing.
        var expected = new Dictionary<string, string>
        {
            ["AK47"] = "Item/AK47", ["Sword"] = "Quillmarsh/Item/Sword", ["Bow"] = "Item/Bow", ["Bow_Gray"] = "Quillmarsh/Item/Bow_Gray",
            ["CaptureBall_Red"] = "Item/CaptureBall_Red", ["Horse"] = "Quillmarsh/Character/Horse", ["CharNone"] = "Quillmarsh/Character/None",
            ["Angel"] = "Character/Angel", ["ShopPanel"] = "UI/ShopPanel", ["MatchSettlePanel"] = "Quillmarsh/UI/MatchSettlePanel",
            ["Missile"] = "Projectile/Missile", ["missile"] = "Quillmarsh/Projectile/missile", ["EnergyBullet"] = "Quillmarsh/Projectile/EnergyBullet",
            ["FireBall"] = "Projectile/FireBall", ["DropGold"] = "Common/DropGold", ["Tank"] = "Quillmarsh/Vehicle/Tank",
            ["Friction"] = "Quillmarsh/PhysicsMaterial/PlayerFriction", ["Undeclared"] = "Quillmarsh/Item/99999",
        };
        Assert.Equal(expected, after);
    }

    [Fact]
    public void The_sets_hold_the_documented_members_and_a_second_tool_changes_nothing()
    {
        using var world = new World();
        world.Load("Paths", () => new GameObject("AssetPathTool").AddComponent<AssetPathTool>());
        // Exact counts make an entry added to or dropped from a table show up here; change the
        // number together with the table.
        Assert.Equal(19, AssetPathTool.m_pUITypeCommonHashSet.Count);
        Assert.Equal(264, AssetPathTool.m_pCharacterTypeCommonSet.Count);
        Assert.Equal(723, AssetPathTool.m_pItemTypeCommonHashSet.Count);
        Assert.Equal(70, AssetPathTool.m_pProjectileTypeCommonHashSet.Count);
        Assert.Equal(4, AssetPathTool.m_pCommonHashSet.Count);
        Assert.Equal(new[] { "Translucent" }, AssetPathTool.m_pShaderCommonHashSet);
        Assert.Empty(AssetPathTool.m_pVehicleTypeCommonHashSet);
        Assert.Empty(AssetPathTool.m_pPhysicsMaterialCommonHashSet);
        // Of the graded capture balls every grade is shared; of the other graded families none is.
        Assert.Contains(EItemType.CaptureBall_Gray, AssetPathTool.m_pItemTypeCommonHashSet);
        Assert.DoesNotContain(EItemType.WeldHelmet_Red, AssetPathTool.m_pItemTypeCommonHashSet);

        // Copied to an array because the set is live: comparing the set with itself later would
        // pass whatever the second tool did to it.
        var items = AssetPathTool.m_pItemTypeCommonHashSet.ToArray();
        var tool = AssetPathTool.Instance;
        var second = new GameObject("Second").AddComponent<AssetPathTool>();
        // No frame is stepped in between, so the duplicate has to be destroyed while it is being
        // added.
        Assert.False(EngineObject.Alive(second));
        Assert.Same(tool, AssetPathTool.Instance);
        Assert.Equal(items, AssetPathTool.m_pItemTypeCommonHashSet);
    }
}
