using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// What the interface manager reaches of the lobby: the controls it hides behind covering panels.
public sealed partial class Lobby
{
    public GameObject? m_pRootContainer;

    public void RefreshUI() { }
}
