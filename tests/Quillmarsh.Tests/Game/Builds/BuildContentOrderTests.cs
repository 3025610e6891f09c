using Quillmarsh.Engine;
using Quillmarsh.Game;

using Quillmarsh.Tests.Game.Matches;

namespace Quillmarsh.Tests.Game.Builds;

[Collection("Host")]
public class BuildContentOrderTests
{
    // The game registers its content before the loading screen builds the item table.
    [Fact]
    public void Building_prefabs_registered_before_the_item_table_is_filled_are_still_buildings()
    {
        // the match registers the first wave's placeholders at every item path, as the game's start-up does
        using var s = new MatchScene();
        var rows = StaticInfo.Instance.m_pItemInitialData;
        var saved = new Dictionary<EItemType, ItemInitial>(rows);
        rows.Clear();
        try { BuildContent.Register(); }
        finally { foreach (var kv in saved) rows[kv.Key] = kv.Value; }
        AssetCache.ReleaseAll();
        foreach (var kind in new[] { EItemType.Workbench, EItemType.WoodenCrate, EItemType.Furnace })
        {
            var prefab = AssetCache.Load<GameObject>(AssetPathTool.GetItemTypePath(kind));
            Assert.NotNull(prefab);
            Assert.NotNull(prefab!.GetComponent<Build>());
        }
        Assert.NotNull(AssetCache.Load<GameObject>(AssetPathTool.GetItemTypePath(EItemType.Console))!.GetComponent<Quillmarsh.Game.Buildings.Console>());
    }
}
