using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Making the two cutscene panels that live outside the interface manager: one copy of the layout under the
/// scene's "UIRoot", keeping the layout's scale, size and anchored position at depth 0.
/// </summary>
public static class LoneNarratePanel
{
    /// <summary>The scene's interface root, looked up again when the kept one went with its scene.</summary>
    public static Transform? FindUIRoot(ref Transform? kept)
    {
        if (EngineObject.Alive(kept)) return kept;
        var go = GameObject.Find(UIManager.UIRootName);
        kept = go != null ? go.transform : null;
        return kept;
    }

    /// <summary>A new copy of the layout at the path placed under the root; none (with a message) when the layout or root is missing.</summary>
    public static T? Create<T>(string path, Transform? root) where T : UIBase
    {
        var asset = AssetCache.Load<GameObject>(path);
        if (asset == null || asset.GetComponent<T>() == null)
        {
            Log.Warning($"No {typeof(T).Name} layout at '{path}'; the cutscene text is not shown");
            return null;
        }
        if (root == null)
        {
            Log.Warning($"No \"{UIManager.UIRootName}\" in the scene; the cutscene text is not shown");
            return null;
        }
        var copy = EngineObject.Instantiate(asset);
        UIManager.PlaceUnder(copy.transform, root);
        return copy.GetComponent<T>();
    }
}
