namespace Quillmarsh.Game;

/// <summary>The way on to another level as a scene names it. It carries its data only; nothing in the game acts on it yet.</summary>
public class NextLevelPortal : Unit
{
    public string m_sSceneName = "";
    public float m_fShowDistance = 10f;
    public Blip? m_pTextBlip;
    public Blip? m_pGoBlip;
    public bool m_bShown, m_bEntered, m_bLocked;
    public static int m_iCount;
}
