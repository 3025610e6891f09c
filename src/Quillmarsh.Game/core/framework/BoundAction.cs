namespace Quillmarsh.Game;

/// <summary>
/// A call kept for later with its arguments, that can sit in a field or a list and be tested, invoked
/// and cleared. Continuation slots are used as: <see cref="IsSet"/>, <see cref="Invoke"/>, <see cref="Clear"/>.
/// </summary>
public class BoundAction
{
    public Action? m_pAction;

    public bool IsSet() => m_pAction != null;

    /// <summary>Calls the kept call; an empty slot does nothing.</summary>
    public void Invoke() => m_pAction?.Invoke();

    /// <summary>Empties the slot; late-bound arguments keep their values.</summary>
    public void Clear() => m_pAction = null;
}

public class BoundAction0 : BoundAction
{
    public void Bind(Action action) => m_pAction = action;
}

/// <summary>
/// One argument, captured (<see cref="Bind(Action{T1}, T1)"/>) or late-bound (<see cref="Bind(Action{T1})"/>
/// reading <see cref="m_Arg1"/> when invoked, so one object is reused with new arguments without allocating).
/// </summary>
public class BoundAction1<T1> : BoundAction
{
    public T1 m_Arg1 = default!;

    public void Bind(Action<T1> action, T1 a1) => m_pAction = () => action(a1);

    public void Bind(Action<T1> action) => m_pAction = () => action(m_Arg1);

    public void SetArguments(T1 a1) => m_Arg1 = a1;
}

public class BoundAction2<T1, T2> : BoundAction
{
    public void Bind(Action<T1, T2> action, T1 a1, T2 a2) => m_pAction = () => action(a1, a2);
}

public class BoundAction3<T1, T2, T3> : BoundAction
{
    public void Bind(Action<T1, T2, T3> action, T1 a1, T2 a2, T3 a3) => m_pAction = () => action(a1, a2, a3);
}

public class BoundAction5<T1, T2, T3, T4, T5> : BoundAction
{
    public void Bind(Action<T1, T2, T3, T4, T5> action, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) =>
        m_pAction = () => action(a1, a2, a3, a4, a5);
}

/// <summary>Six late-bound arguments (the revive call).</summary>
public class BoundAction6<T1, T2, T3, T4, T5, T6> : BoundAction
{
    public T1 m_Arg1 = default!;
    public T2 m_Arg2 = default!;
    public T3 m_Arg3 = default!;
    public T4 m_Arg4 = default!;
    public T5 m_Arg5 = default!;
    public T6 m_Arg6 = default!;

    public void Bind(Action<T1, T2, T3, T4, T5, T6> action) =>
        m_pAction = () => action(m_Arg1, m_Arg2, m_Arg3, m_Arg4, m_Arg5, m_Arg6);

    public void SetArguments(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6)
    {
        m_Arg1 = a1; m_Arg2 = a2; m_Arg3 = a3; m_Arg4 = a4; m_Arg5 = a5; m_Arg6 = a6;
    }
}
