namespace Quillmarsh.Game;

/// <summary>A function kept with its arguments (the quest conditions and preconditions).</summary>
public class BoundFunc<R>
{
    public Func<R>? m_pFunc;

    public BoundFunc() { }

    public BoundFunc(Func<R> function) { m_pFunc = function; }

    /// <summary>The function's result; an empty one gives the default value.</summary>
    public R Invoke() => m_pFunc != null ? m_pFunc() : default!;
}

public class BoundFunc2<T1, T2, R> : BoundFunc<R>
{
    public BoundFunc2(Func<T1, T2, R> function, T1 a1, T2 a2) { m_pFunc = () => function(a1, a2); }
}

public class BoundFunc3<T1, T2, T3, R> : BoundFunc<R>
{
    public BoundFunc3(Func<T1, T2, T3, R> function, T1 a1, T2 a2, T3 a3) { m_pFunc = () => function(a1, a2, a3); }
}

public class BoundFunc4<T1, T2, T3, T4, R> : BoundFunc<R>
{
    public BoundFunc4(Func<T1, T2, T3, T4, R> function, T1 a1, T2 a2, T3 a3, T4 a4) { m_pFunc = () => function(a1, a2, a3, a4); }
}
