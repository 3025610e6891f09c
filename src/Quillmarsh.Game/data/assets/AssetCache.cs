using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Loads each resource path once between two releases, and keeps the icons that list cells resolved
/// per item and character kind. Misses are kept too, so a missing path is asked for only once.
/// </summary>
public sealed class AssetCache : DataSingleton<AssetCache>
{
    public readonly Dictionary<EItemType, EngineObject> m_pItemSpriteDict = new();
    public readonly Dictionary<ECharacterType, EngineObject> m_pCharacterSpriteDict = new();

    /// <summary>Per process, not per instance: path to the loaded resource, or none when the path named nothing.</summary>
    public static readonly Dictionary<string, EngineObject?> m_pResourceDict = new(StringComparer.Ordinal);

    // Each engine host starts with a fresh resource store, so nothing cached may outlive it.
    static AssetCache() => EngineReset.Register(static () =>
    {
        m_pResourceDict.Clear();
        Instance.m_pItemSpriteDict.Clear();
        Instance.m_pCharacterSpriteDict.Clear();
    });

    /// <summary>The resource at the path if it is a T; none otherwise (the cached entry stays).</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!m_pResourceDict.TryGetValue(path, out var resource))
        {
            resource = Resources.Load(path);
            m_pResourceDict.Add(path, resource);
        }
        return resource as T;
    }

    /// <summary>
    /// The icon of an item asset kind, read once from its icon path (no model is built) and kept; a kind
    /// without an icon gets a placeholder and one warning.
    /// </summary>
    public static Sprite GetItemIcon(EItemType assetKind)
    {
        var dict = Instance.m_pItemSpriteDict;
        if (dict.TryGetValue(assetKind, out var found)) return (Sprite)found;
        var sprite = LoadIcon(IconContent.ItemIconPath(assetKind));
        dict.Add(assetKind, sprite);
        return sprite;
    }

    /// <summary>The icon of a character asset kind, as <see cref="GetItemIcon"/>.</summary>
    public static Sprite GetCharacterIcon(ECharacterType assetKind)
    {
        var dict = Instance.m_pCharacterSpriteDict;
        if (dict.TryGetValue(assetKind, out var found)) return (Sprite)found;
        var sprite = LoadIcon(IconContent.CharacterIconPath(assetKind));
        dict.Add(assetKind, sprite);
        return sprite;
    }

    static Sprite LoadIcon(string path)
    {
        var sprite = Load<Sprite>(path);
        if (sprite != null) return sprite;
        Log.Warning($"No icon at '{path}'; a placeholder shows");
        return IconContent.Placeholder(path);
    }

    /// <summary>Drops every cached icon and resource and lets the engine unload what nothing uses.</summary>
    public static void ReleaseAll()
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.ReleaseAll();
        var cache = Instance;
        cache.m_pItemSpriteDict.Clear();
        cache.m_pCharacterSpriteDict.Clear();
        m_pResourceDict.Clear();
        Resources.UnloadUnusedAssets();
    }
}
