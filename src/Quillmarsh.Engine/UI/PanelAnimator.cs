using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// The "Enable" and "Disable" states of a panel: a scale and alpha tween of 0.15 s on unscaled time
/// (panels keep animating while the game is paused). When a state ends, onStateEnd is raised with the
/// state's name, then onEnableEnd or onDisableEnd (a panel asset hooks its hide step to the latter).
/// Play restarts a state; states are addressed by name or by the animator's name hash.
/// </summary>
public sealed class PanelAnimator : Behaviour
{
    public const string EnableState = "Enable";
    public const string DisableState = "Disable";
    public static readonly int EnableHash = StringToHash(EnableState);
    public static readonly int DisableHash = StringToHash(DisableState);

    public float duration = 0.15f;
    public float hiddenScale = 0.9f;
    public UIEvent<string> onStateEnd = new();
    public UIEvent onEnableEnd = new();
    public UIEvent onDisableEnd = new();

    [NonSerialized] string? m_state;
    [NonSerialized] float m_time;
    [NonSerialized] bool m_playing;
    [NonSerialized] CanvasGroup? m_group;

    public string? currentState => m_state;
    public bool isPlaying => m_playing;
    public float normalizedTime => duration <= 0 ? 1 : Math.Clamp(m_time / duration, 0, 1);

    CanvasGroup Group
    {
        get
        {
            if (m_group == null) m_group = gameObject.GetComponent<CanvasGroup>();
            if (m_group == null) m_group = gameObject.AddComponent<CanvasGroup>();
            return m_group;
        }
    }

    public void Play(int stateHash)
    {
        if (stateHash == EnableHash) Play(EnableState);
        else if (stateHash == DisableHash) Play(DisableState);
        else Log.Warning($"The panel '{name}' has no animation state with hash {stateHash}");
    }

    public void Play(string state)
    {
        if (state != EnableState && state != DisableState) { Log.Warning($"The panel '{name}' has no animation state '{state}'"); return; }
        m_state = state;
        m_time = 0;
        m_playing = true;
        Apply(0);
        if (duration <= 0) Finish();
    }

    public override void Update()
    {
        if (!m_playing) return;
        m_time += Time.unscaledDeltaTime;
        if (m_time >= duration) Finish();
        else Apply(m_time / duration);
    }

    void Finish()
    {
        Apply(1);
        m_playing = false;
        var s = m_state!;
        onStateEnd.Invoke(s);
        if (s == EnableState) onEnableEnd.Invoke(); else onDisableEnd.Invoke();
    }

    void Apply(float t)
    {
        // ease out
        float e = 1 - (1 - t) * (1 - t);
        float k = m_state == EnableState ? e : 1 - e;
        float s = hiddenScale + (1 - hiddenScale) * k;
        transform.localScale = new Vector3(s, s, 1);
        Group.alpha = k;
    }

    /// <summary>The animator's hash of a state name.</summary>
    public static int StringToHash(string name) => Animator.StringToHash(name);

    internal protected override void OnCopied(Component original)
    {
        var o = (PanelAnimator)original;
        onStateEnd = new UIEvent<string>(); onStateEnd.CopyBoundFrom(o.onStateEnd, o, this);
        onEnableEnd = new UIEvent(); onEnableEnd.CopyBoundFrom(o.onEnableEnd, o, this);
        onDisableEnd = new UIEvent(); onDisableEnd.CopyBoundFrom(o.onDisableEnd, o, this);
    }
}
