using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Registers an asset at every path the asset path tool builds: for every item, character, panel and
/// vehicle kind, the projectile, effect and common names the game asks for, and the physics materials.
/// Kinds whose real assets come later get a small stand-in prefab.
/// </summary>
public static class AssetContent
{
    /// <summary>Projectiles and effects the game loads from its own folder.</summary>
    public static readonly string[] OwnProjectiles = { "EnergyBullet", "GammaBullet", "EnergyRocket", "Beam", "BeamImpact", "FlameThrower" };

    public const string GroundFrictionPath = "PhysicsMaterial/GroudFriction";
    public const string TranslucentShaderPath = "Shader/Translucent";

    static Mesh? s_itemMesh, s_characterMesh, s_vehicleMesh, s_projectileMesh;

    static AssetContent() => EngineReset.Register(static () => s_itemMesh = s_characterMesh = s_vehicleMesh = s_projectileMesh = null);

    /// <summary>Every path of every kind, in the tool's filled state (the state the game runs in).</summary>
    public static List<string> AllPaths()
    {
        AssetPathTool.CalculationCommonHashSet();
        var paths = new List<string>(2300);
        foreach (var v in EnumInfo<EItemType>.Values) paths.Add(AssetPathTool.GetItemTypePath(v));
        foreach (var v in EnumInfo<ECharacterType>.Values) paths.Add(AssetPathTool.GetCharacterTypePath(v));
        foreach (var v in EnumInfo<EPanelType>.Values) paths.Add(AssetPathTool.GetUITypePath(v));
        foreach (var v in EnumInfo<EVehicleType>.Values) paths.Add(AssetPathTool.GetVehicleTypePath(v));
        foreach (var n in AssetPathTool.m_pProjectileTypeCommonHashSet) paths.Add(AssetPathTool.GetProjectilePath(n));
        foreach (var n in OwnProjectiles) paths.Add(AssetPathTool.GetProjectilePath(n));
        foreach (var n in AssetPathTool.m_pCommonHashSet) paths.Add(AssetPathTool.GetCommonPath(n));
        paths.Add(AssetPathTool.GetPhysicsMaterialPath());
        paths.Add(GroundFrictionPath);
        return paths;
    }

    public static void Register()
    {
        AssetPathTool.CalculationCommonHashSet();
        ItemContent.RegisterSounds();
        foreach (var v in EnumInfo<EItemType>.Values)
        {
            var kind = v;
            ItemPrefab(AssetPathTool.GetItemTypePath(kind), kind);
        }
        foreach (var v in EnumInfo<ECharacterType>.Values) Prop(AssetPathTool.GetCharacterTypePath(v), CharacterMesh, new Color(0.4f, 0.6f, 0.8f));
        foreach (var v in EnumInfo<EPanelType>.Values) Panel(AssetPathTool.GetUITypePath(v));
        foreach (var v in EnumInfo<EVehicleType>.Values) Prop(AssetPathTool.GetVehicleTypePath(v), VehicleMesh, new Color(0.35f, 0.45f, 0.3f));
        foreach (var n in AssetPathTool.m_pProjectileTypeCommonHashSet) if (!SkillUnitContent.ProjectileNames.Contains(n)) Prop(AssetPathTool.GetProjectilePath(n), ProjectileMesh, new Color(1f, 0.6f, 0.2f));
        foreach (var n in OwnProjectiles) if (!SkillUnitContent.ProjectileNames.Contains(n)) Prop(AssetPathTool.GetProjectilePath(n), ProjectileMesh, new Color(0.3f, 0.9f, 1f));
        foreach (var n in AssetPathTool.m_pCommonHashSet) if (!SkillUnitContent.CommonNames.Contains(n)) Prop(AssetPathTool.GetCommonPath(n), ItemMesh, new Color(0.9f, 0.8f, 0.1f));
        Resources.Register(AssetPathTool.GetPhysicsMaterialPath(), static () => new PhysicsMaterial(AssetPathTool.PlayerFrictionName));
        // The save's set-up reads the ground friction under this spelling.
        Resources.Register(GroundFrictionPath, static () => new PhysicsMaterial("GroudFriction") { dynamicFriction = 0.05f, staticFriction = 0.5f });
        Resources.Register(TranslucentShaderPath, static () => Shader.Find("Translucent")!);
    }

    static void Prop(string path, Func<Mesh> mesh, Color color)
    {
        Resources.RegisterPrefab(path, go =>
        {
            go.AddComponent<AssetPlaceholder>().m_sPath = path;
            go.AddComponent<MeshFilter>().sharedMesh = mesh();
            go.AddComponent<MeshRenderer>().material.color = color;
        });
    }

    // Items are built in full: no stand-in mark.
    static void ItemPrefab(string path, EItemType kind)
    {
        Resources.RegisterPrefab(path, go =>
        {
            // known only once the tables are built, which is after registration in the game
            if (MeleeContent.TryBuild(go, kind)) return;
            go.AddComponent<MeshFilter>().sharedMesh = ItemMesh();
            go.AddComponent<MeshRenderer>().material.color = ItemColor(kind);
            ItemContent.Dress(go, kind);
        });
    }

    static Color ItemColor(EItemType kind)
    {
        if (!StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var row)) return new Color(0.8f, 0.7f, 0.3f);
        int root = row.m_iRootItemType;
        if (row.m_eEquipType == EEquipType.Shield) return new Color(0.55f, 0.4f, 0.25f);
        if (row.m_eEquipType != EEquipType.None) return new Color(0.45f, 0.5f, 0.55f);
        if (CommonTool.HasRootItemType(root, ERootItemType.Melee)) return new Color(0.75f, 0.78f, 0.82f);
        if (CommonTool.HasRootItemType(root, ERootItemType.Primary) || CommonTool.HasRootItemType(root, ERootItemType.Secondary)) return new Color(0.2f, 0.2f, 0.22f);
        if (CommonTool.HasRootItemType(root, ERootItemType.Medicine)) return new Color(0.9f, 0.2f, 0.2f);
        if (CommonTool.HasRootItemType(root, ERootItemType.Ammo)) return new Color(0.85f, 0.65f, 0.2f);
        return new Color(0.6f, 0.5f, 0.3f);
    }

    static void Panel(string path)
    {
        Resources.RegisterPrefab(path, go =>
        {
            // Panels are placed under the interface root, so their root is a rectangle.
            go.AddComponent<RectTransform>();
            go.AddComponent<AssetPlaceholder>().m_sPath = path;
        });
    }

    static Mesh ItemMesh() => s_itemMesh != null ? s_itemMesh : s_itemMesh = MeshBuilder.Box(new Vector3(0.3f, 0.3f, 0.3f));
    static Mesh CharacterMesh() => s_characterMesh != null ? s_characterMesh : s_characterMesh = MeshBuilder.Capsule(0.3f, 1.8f, 6, 10);
    static Mesh VehicleMesh() => s_vehicleMesh != null ? s_vehicleMesh : s_vehicleMesh = MeshBuilder.Box(new Vector3(2.2f, 1.4f, 4f));
    static Mesh ProjectileMesh() => s_projectileMesh != null ? s_projectileMesh : s_projectileMesh = MeshBuilder.Sphere(0.1f, 4, 6);
}
