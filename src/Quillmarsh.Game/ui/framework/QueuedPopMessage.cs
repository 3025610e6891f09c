namespace Quillmarsh.Game;

/// <summary>A pop message waiting for the one on screen to expire.</summary>
public struct QueuedPopMessage
{
    public string m_sText;
    public float m_fDuration;

    public QueuedPopMessage(string text, float duration)
    {
        m_sText = text;
        m_fDuration = duration;
    }
}
