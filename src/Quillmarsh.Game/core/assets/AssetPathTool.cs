using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Turns an asset's kind and name into its resource path: Kind/Name for assets of the shared folders,
/// Quillmarsh/Kind/Name for the game's own. Membership sets are class-wide and outlive scene changes; until
/// the first tool is created they are empty and every path has the own-folder form.
/// </summary>
public sealed class AssetPathTool : SingletonComponent<AssetPathTool>
{
    public const string GameFolder = "Quillmarsh";
    public const string PlayerFrictionName = "PlayerFriction";

    public static readonly HashSet<EPanelType> m_pUITypeCommonHashSet = new();
    public static readonly HashSet<ECharacterType> m_pCharacterTypeCommonSet = new();
    public static readonly HashSet<EItemType> m_pItemTypeCommonHashSet = new();
    public static readonly HashSet<EVehicleType> m_pVehicleTypeCommonHashSet = new();
    public static readonly HashSet<string> m_pProjectileTypeCommonHashSet = new(StringComparer.Ordinal);
    public static readonly HashSet<string> m_pShaderCommonHashSet = new(StringComparer.Ordinal);
    public static readonly HashSet<string> m_pPhysicsMaterialCommonHashSet = new(StringComparer.Ordinal);
    public static readonly HashSet<string> m_pCommonHashSet = new(StringComparer.Ordinal);

    public override void Awake()
    {
        base.Awake();
        // A rejected second tool refills too; the content is the same, so nothing changes.
        CalculationCommonHashSet();
    }

    public static string GetItemTypePath(EItemType type) =>
        Build("Item", EnumInfo<EItemType>.NameOf(type), m_pItemTypeCommonHashSet.Contains(type));

    public static string GetCharacterTypePath(ECharacterType type) =>
        Build("Character", EnumInfo<ECharacterType>.NameOf(type), m_pCharacterTypeCommonSet.Contains(type));

    public static string GetUITypePath(EPanelType type) =>
        Build("UI", EnumInfo<EPanelType>.NameOf(type), m_pUITypeCommonHashSet.Contains(type));

    public static string GetVehicleTypePath(EVehicleType type) =>
        Build("Vehicle", EnumInfo<EVehicleType>.NameOf(type), m_pVehicleTypeCommonHashSet.Contains(type));

    public static string GetProjectilePath(string name) =>
        Build("Projectile", name, m_pProjectileTypeCommonHashSet.Contains(name));

    public static string GetCommonPath(string name) =>
        Build("Common", name, m_pCommonHashSet.Contains(name));

    public static string GetPhysicsMaterialPath() =>
        Build("PhysicsMaterial", PlayerFrictionName, m_pPhysicsMaterialCommonHashSet.Contains(PlayerFrictionName));

    static string Build(string kind, string name, bool shared) =>
        shared ? string.Concat(kind, "/", name) : string.Concat(GameFolder + "/", kind, "/", name);

    /// <summary>Empties the eight sets and fills them again with the shared assets.</summary>
    public static void CalculationCommonHashSet()
    {
        m_pUITypeCommonHashSet.Clear();
        m_pCharacterTypeCommonSet.Clear();
        m_pItemTypeCommonHashSet.Clear();
        m_pVehicleTypeCommonHashSet.Clear();
        m_pProjectileTypeCommonHashSet.Clear();
        m_pShaderCommonHashSet.Clear();
        m_pPhysicsMaterialCommonHashSet.Clear();
        m_pCommonHashSet.Clear();

        foreach (var name in AssetPathSharedNames.Projectiles) m_pProjectileTypeCommonHashSet.Add(name);
        foreach (var name in AssetPathSharedNames.Common) m_pCommonHashSet.Add(name);
        foreach (var panel in AssetPathSharedNames.Panels) m_pUITypeCommonHashSet.Add(panel);
        m_pShaderCommonHashSet.Add("Translucent");
        foreach (var type in EnumInfo<ECharacterType>.Values)
            if (Array.IndexOf(AssetPathSharedNames.OwnFolderCharacters, type) < 0) m_pCharacterTypeCommonSet.Add(type);
        foreach (var name in AssetPathSharedNames.Items)
        {
            if (EnumInfo<EItemType>.TryParse(name, out var item)) m_pItemTypeCommonHashSet.Add(item);
            else Log.Error($"The shared item asset \"{name}\" names no item kind");
        }
    }
}
