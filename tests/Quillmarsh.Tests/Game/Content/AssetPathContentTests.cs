/*
 * Walks all the asset paths the game builds, loads each one and spawns those that are prefabs.
 * AssetPathTool is placed in a scene and the content registered before the paths are read. The
 * copies then run for a few steps, and the log must hold no warning at the end.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Content;

[Collection("Host")]
public class AssetPathContentTests
{
    [Fact]
    public void Every_path_the_tool_builds_resolves_and_its_prefab_spawns_and_runs()
    {
        using var world = new World();
        GameContent.Register();
        world.Load("ContentWalk", () => new GameObject("AssetPathTool").AddComponent<AssetPathTool>());

        var paths = AssetContent.AllPaths();
        // Every item, character, panel and vehicle value, the named projectiles and common assets, two materials.
        Assert.Equal(EnumInfo<EItemType>.Values.Length + EnumInfo<ECharacterType>.Values.Length + 39 + 3 + 70 + 6 + 4 + 2, paths.Count);
        Assert.Contains("Item/AK47", paths);
        Assert.Contains("Quillmarsh/Vehicle/Tank", paths);
        foreach (var fixedPath in new[] { "Projectile/Arrow", "Projectile/Bullet", "Projectile/Rocket", "Common/TreasureBox", "Common/DropGold" })
            Assert.Contains(fixedPath, paths);

        // Missing paths are collected first, so that a failure lists them together instead of
        // stopping at the first.
        var missing = paths.Where(p => Resources.Load(p) == null).ToList();
        Assert.Empty(missing);

        var spawned = new List<GameObject>();
        foreach (var path in paths)
        {
            // Materials and the shader load as other types and cannot be spawned; they are checked
            // by value further down.
            if (Resources.Load(path) is not GameObject prefab) continue;
            var copy = EngineObject.Instantiate(prefab);
            // Built bodies, effects and panel layouts replace their stand-ins.
            var placeholder = copy.GetComponent<AssetPlaceholder>();
            // A copy with a placeholder must carry the path it was loaded from; one without must
            // have a real pool unit, UI or vehicle component.
            if (placeholder != null) Assert.Equal(path, placeholder.m_sPath);
            else Assert.True(copy.GetComponent<PoolUnitBase>() != null || copy.GetComponent<UIBase>() != null || copy.GetComponent<Vehicle>() != null, path);
            spawned.Add(copy);
        }
        world.Step(3);
        Assert.All(spawned, go => Assert.True(go.activeInHierarchy));
        Assert.IsType<RectTransform>(spawned.First(go => go.GetComponent<TalentPanel>() != null).transform);

        var friction = Resources.Load<PhysicsMaterial>(AssetContent.GroundFrictionPath)!;
        Assert.Equal((0.05f, 0.5f), (friction.dynamicFriction, friction.staticFriction));
        Assert.NotNull(Resources.Load<PhysicsMaterial>(AssetPathTool.GetPhysicsMaterialPath()));
        Assert.Equal("Translucent", Resources.Load<Shader>(AssetContent.TranslucentShaderPath)!.name);
        // Checked last, so that it also covers warnings logged while loading, spawning and
        // stepping.
        Assert.DoesNotContain(world.Log.Lines, l => l.level >= LogLevel.Warning);
    }
}
