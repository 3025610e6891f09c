namespace Quillmarsh.Game;

public partial class GameManager
{
    /// <summary>Set when the player travels through the transmit panel; nothing reads it yet.</summary>
    public bool m_bFromTransmitTower;
}
