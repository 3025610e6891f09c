using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>One pointer (a touch, the mouse, or a key acting as a press) as the event handlers see it.</summary>
public sealed class PointerEventData
{
    /// <summary>Touch finger id; the mouse is a touch too (finger 0 when no real touch is down).</summary>
    public int pointerId;
    /// <summary>Window pixels, bottom-left origin.</summary>
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? rawPointerPress;
    public GameObject? pointerDrag;
    public GameObject? pointerCurrentRaycast;
    public bool dragging;
    public bool eligibleForClick;
    public float clickTime;
    public int clickCount;
    public Vector2 scrollDelta;
    /// <summary>A pointer made by a key of the input map rather than a touch.</summary>
    public bool fromKey;

    internal void Reset(int id)
    {
        pointerId = id; position = delta = pressPosition = scrollDelta = Vector2.Zero;
        pointerEnter = pointerPress = rawPointerPress = pointerDrag = pointerCurrentRaycast = null;
        dragging = eligibleForClick = fromKey = false;
    }
}

public struct RaycastResult
{
    public GameObject gameObject;
    public Graphic graphic;
    /// <summary>0 is the topmost hit.</summary>
    public int depth;
    public Canvas? canvas;
}

public interface IEventSystemHandler { }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }
public interface ISelectHandler : IEventSystemHandler { void OnSelect(); }
public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(); }

/// <summary>Sends pointer events to the nearest handler up the hierarchy.</summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object, from <paramref name="go"/> upward, with an enabled component of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go != null ? go.transform : null; t != null; t = t.parent)
            if (Find<T>(t.gameObject) != null) return t.gameObject;
        return null;
    }

    static T? Find<T>(GameObject go) where T : class
    {
        var comps = go.m_components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && (comps[i] is not Behaviour b || b.isActiveAndEnabled)) return h;
        return null;
    }

    /// <summary>Calls the handlers of type T on this object (not its parents); false when there are none.</summary>
    public static bool Execute<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler
    {
        if (go == null || !go.IsAlive) return false;
        bool any = false;
        var comps = go.m_components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || (comps[i] is Behaviour b && !b.isActiveAndEnabled)) continue;
            any = true;
            try { call(h); } catch (Exception e) { Log.Exception(e, comps[i]); }
        }
        return any;
    }

    /// <summary>Bubbles up from <paramref name="go"/> to the first handler; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target != null) Execute(target, call);
        return target;
    }
}
