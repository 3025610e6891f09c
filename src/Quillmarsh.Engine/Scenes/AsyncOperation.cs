namespace Quillmarsh.Engine;

/// <summary>A background scene load. Progress stops at 0.9 while <see cref="allowSceneActivation"/> is false.</summary>
[SharedDefinition]   // a handle on the scene manager's load: a copy points at the same load
public sealed class AsyncOperation
{
    internal readonly int m_buildIndex;
    internal readonly LoadSceneMode m_mode;
    internal int m_framesLeft;

    internal AsyncOperation(int buildIndex, LoadSceneMode mode, int frames)
    {
        m_buildIndex = buildIndex;
        m_mode = mode;
        m_framesLeft = frames;
    }

    public bool allowSceneActivation { get; set; } = true;
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public int priority { get; set; }

    /// <summary>Raised once when the load finished and the scene is active.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        progress = 1f;
        completed?.Invoke(this);
    }
}
