using Quillmarsh.Engine;
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>One motion of an attack that pushes its user, in the user's own frame (x right, y up, z forward).</summary>
[SharedDefinition]
public class ForceParam
{
    /// <summary>Seconds after the attack starts at which the motion begins.</summary>
    public float m_fDelay;
    public Vector3 m_vForceDir;
    public EForceType m_eForceType;

    /// <summary>Appends a zeroed motion to the owner's list; the builder sets the fields afterwards.</summary>
    public ForceParam(ComplexParam owner)
    {
        owner.m_pForceParamList ??= new List<ForceParam>();
        owner.m_pForceParamList.Add(this);
    }
}
