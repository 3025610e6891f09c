using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A screen-space interface surface. A root canvas covers the window and scales a reference
/// resolution of 1920 x 1080 interface units to it (blending width and height matching half and half,
/// logarithmically), so the Parts' numbers are in those units. A nested canvas groups a subtree:
/// disabling it hides drawing and input of the subtree without deactivating anything; with
/// overrideSorting it draws in its own order (popups above other panels).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    public Vector2 referenceResolution = DefaultReferenceResolution;
    /// <summary>0 matches the width, 1 the height; 0.5 blends both.</summary>
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;
    public bool overrideSorting;

    [NonSerialized] internal float m_scaleFactor = 1f;
    [NonSerialized] internal bool m_registered;

    public RectTransform rectTransform => transform is RectTransform rt ? rt : throw new InvalidOperationException($"Canvas on '{name}' needs a RectTransform");

    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p != null; p = p.parent)
                if (p.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (var p = transform.parent; p != null; p = p.parent)
            {
                var pc = p.gameObject.GetComponent<Canvas>();
                if (pc != null) c = pc;
            }
            return c;
        }
    }

    public float scaleFactor => rootCanvas.m_scaleFactor;

    /// <summary>The canvas size in interface units.</summary>
    public Vector2 size => rectTransform.rect.size;

    public override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    public override void OnEnable()
    {
        UISystem.Ensure().AddCanvas(this);
        if (isRootCanvas) UpdateRootPlacement(Screen.width, Screen.height);
    }

    public override void OnDisable() => UISystem.Current?.RemoveCanvas(this);

    internal void UpdateRootPlacement(int width, int height)
    {
        float w = Math.Max(1, width), h = Math.Max(1, height);
        var r = referenceResolution;
        float lw = MathF.Log2(w / r.X), lh = MathF.Log2(h / r.Y);
        float s = MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
        m_scaleFactor = s;
        ((RectTransform)transform).SetRootPlacement(new Vector2(w / s, h / s), new Vector2(w * 0.5f, h * 0.5f), s);
    }

    /// <summary>Runs the interface layout now (normally once before input and once before drawing).</summary>
    public static void ForceUpdateCanvases() => UISystem.Current?.Layout();
}

/// <summary>Fades a subtree and switches its input off.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}

/// <summary>Clips the subtree to this rectangle (drawing and hits).</summary>
public sealed class RectMask2D : Behaviour
{
}
