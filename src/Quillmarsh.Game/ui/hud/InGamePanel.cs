using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel as far as the interface manager reaches it: the container the background switches
/// show and hide, and the root of the character head labels. The panel's own contents come with its work.
/// </summary>
public class InGamePanel : SingletonComponent<InGamePanel>
{
    public GameObject? m_pRootContainer;
    public GameObject? m_pCharacterHeadUIRoot;

    public virtual void RefreshInfo() { }
}
