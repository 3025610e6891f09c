namespace Quillmarsh.Engine;

/// <summary>
/// An engine service stepped by the host at fixed points of the frame (physics, animation, the
/// interface). A subsystem adds itself to the running host the first time it is needed.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;
    /// <summary>After input is sampled, before the fixed steps.</summary>
    public virtual void FrameStart() { }
    /// <summary>After the fixed updates of one fixed step (the physics step and its contact calls).</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>After the routines (animator evaluation).</summary>
    public virtual void AfterUpdate() { }
    /// <summary>After late update and the end-of-frame routines, before destruction.</summary>
    public virtual void AfterLateUpdate() { }
    /// <summary>Gathers draw data into the frame (the interface emits its 2-D list here).</summary>
    public virtual void Render(RenderFrame frame) { }
    /// <summary>The host is shutting down.</summary>
    public virtual void Shutdown() { }
}
