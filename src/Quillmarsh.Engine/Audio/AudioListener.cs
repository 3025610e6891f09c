namespace Quillmarsh.Engine;

/// <summary>The ears of the scene, usually on the camera. Its volume is the game's master volume; 0 mutes everything.</summary>
public sealed class AudioListener : Behaviour
{
    internal static readonly List<AudioListener> s_all = new();
    static readonly List<AudioListener> s_existing = new();
    static float s_volume = 1f;

    /// <summary>Master volume 0..1 for every source.</summary>
    public static float volume
    {
        get => s_volume;
        set => s_volume = Mathf.Clamp01(value);
    }

    /// <summary>Holds every sound where it is until set false again.</summary>
    public static bool pause { get; set; }

    /// <summary>The listener sounds are heard from: the first enabled one.</summary>
    internal static AudioListener? Current
    {
        get
        {
            foreach (var l in s_all) if (l.isActiveAndEnabled) return l;
            return null;
        }
    }

    /// <summary>
    /// True while the scene has listeners but none of them is enabled: nothing is heard. A scene without any
    /// listener hears from its main camera instead.
    /// </summary>
    public static bool silenced
    {
        get
        {
            if (s_all.Count > 0) return false;
            foreach (var l in s_existing) if (l.IsAlive && l.gameObject.activeInHierarchy) return true;
            return false;
        }
    }

    public override void Awake() { if (!s_existing.Contains(this)) s_existing.Add(this); }
    public override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    public override void OnDisable() => s_all.Remove(this);
    public override void OnDestroy() => s_existing.Remove(this);

    static AudioListener() => EngineReset.Register(static () => { s_all.Clear(); s_existing.Clear(); s_volume = 1f; pause = false; });
}
