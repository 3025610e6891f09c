using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Base of the scene-wide managers: one registered instance per kind, reached through <see cref="Instance"/>.
/// A second one destroys its own object at once while it is created. A derived creation step calls
/// <c>base.Awake()</c> first and does its own set-up only when <c>Instance == this</c>.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    /// <summary>The registered instance, or none; a plain static read.</summary>
    public static T? Instance;

    static SingletonComponent() => EngineReset.Register(static () => Instance = null);

    public override void Awake()
    {
        if (Instance != null)
        {
            DestroyImmediate(gameObject);
            return;
        }
        Instance = (T)this;
    }

    public override void OnDestroy()
    {
        // A rejected duplicate leaves the registration alone.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
