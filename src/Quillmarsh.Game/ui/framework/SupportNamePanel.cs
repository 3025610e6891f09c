using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The supporters' names; its texts are the layout's own.</summary>
public class SupportNamePanel : UIBase
{
    public Text? m_pTitleText, m_pContent, m_pCloseText;
}
