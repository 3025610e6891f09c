using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Every game condition: bound to the role whose tree runs it, and able to hand what its latest search found
/// to later tasks of the tree.
/// </summary>
public class BaseConditional : ConditionalTask
{
    [NonSerialized] public Role? m_pRole;

    public override void OnAwake() => m_pRole = AITask.FindRole(this);

    /// <summary>What the latest search found, when it is a <typeparamref name="T"/>; never fails on another type.</summary>
    public virtual T? GetResult<T>() where T : class => null;

    /// <summary>The found object as a <typeparamref name="T"/>, or nothing.</summary>
    protected static T? ResultAs<T>(object? found) where T : class => found as T;
}

/// <summary>A condition that looks at the role's own team (mates) or at the others (rivals).</summary>
public class MateBaseConditional : BaseConditional
{
    public SharedBool Mate = new();
    [NonSerialized] public bool m_bMate;

    public override void OnAwake()
    {
        base.OnAwake();
        m_bMate = Mate.Value;
    }
}
