using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A squad of the world scene. The squad work fills it in; the world manager removes squads on each visit.</summary>
public partial class Corps : Behaviour
{
    public int m_iId;
}
