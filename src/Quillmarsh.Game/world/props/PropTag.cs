using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The marker on a prop's visible model: the prop's kind by name and its reach.
/// Chairs and houses carry kinds of it too.</summary>
public partial class PropTag : Behaviour
{
    /// <summary>The name of an <see cref="EPropType"/>.</summary>
    public string m_sPropType = "";
    public Prop? m_pProp;
    /// <summary>A radius in metres, squared by its owner at start.</summary>
    public float m_fSqrRadius;
}

/// <summary>A rock of one mineral that can be mined by hand or by a mining machine.</summary>
public partial class Quarry : Prop
{
}
