namespace Quillmarsh.Engine;

/// <summary>
/// The handle of a scheduled job. Engine objects live on the main thread, so every job here runs to its end
/// while it is scheduled; the handle is already complete when the caller gets it.
/// </summary>
public readonly struct JobHandle
{
    readonly bool m_completed;

    internal JobHandle(bool completed) => m_completed = completed;

    /// <summary>A job that has run.</summary>
    public static JobHandle Done => new(true);

    public bool IsCompleted => m_completed;

    /// <summary>Waits for the job; it has always finished already.</summary>
    public void Complete() { }
}
