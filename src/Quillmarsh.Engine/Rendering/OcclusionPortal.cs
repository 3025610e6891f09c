namespace Quillmarsh.Engine;

/// <summary>
/// An opening between spaces that the renderer may treat as a wall while it is shut: what is seen only
/// through a closed portal need not be drawn. Headless it only keeps the flag.
/// </summary>
public sealed class OcclusionPortal : Component
{
    bool m_open = true;

    public bool open
    {
        get => m_open;
        set => m_open = value;
    }
}
