/*
 * Holds the typed values that a tree and its tasks work with. Code that knows the type reads the
 * Value field directly, as Wait does, while BehaviorTree.SetVariableValue knows only a name and an
 * object and goes through TrySetValue. That stores a value of the right type as it is and hands
 * anything else to SharedConvert. A failed conversion comes back as false and leaves the old value
 * in place.
 */
using System.Globalization;
using System.Numerics;

namespace Quillmarsh.Engine.BehaviorTrees;

/// <summary>A named, typed value owned by a tree and shared by the tasks that name it.</summary>
public abstract class SharedVariable
{
    public string Name { get; set; } = "";
    /// <summary>True when it belongs to the tree (bound by name) rather than being a task's own constant.</summary>
    public bool IsShared { get; internal set; }
    public abstract Type ValueType { get; }
    public abstract object? GetValue();
    /// <summary>Sets the value, converting numbers and texts where that is unambiguous; false when it cannot.</summary>
    public abstract bool TrySetValue(object? value);
    internal abstract SharedVariable CloneVariable();
}

public class SharedVariable<T> : SharedVariable
{
    public T Value = default!;
    public override Type ValueType => typeof(T);
    public override object? GetValue() => Value;

    public override bool TrySetValue(object? value)
    {
        if (value is T t) { Value = t; return true; }
        // Null fits only where T itself can be null: a SharedString or SharedTransform takes it, a
        // SharedFloat refuses it and keeps its number.
        if (value == null) { if (default(T) == null) { Value = default!; return true; } return false; }
        if (!SharedConvert.TryConvert(value, typeof(T), out var c)) return false;
        Value = (T)c!;
        return true;
    }

    /// <summary>
    /// MemberwiseClone copies the name, the IsShared flag and the Value reference, so a generic
    /// list would still be one object in both variables. It is rebuilt here so that adding to one
    /// leaves the other alone; the elements themselves stay shared.
    /// </summary>
    internal override SharedVariable CloneVariable()
    {
        var v = (SharedVariable<T>)MemberwiseClone();
        if (Value is System.Collections.IList list && list.GetType().IsGenericType)
        {
            var copy = (System.Collections.IList)Activator.CreateInstance(list.GetType())!;
            foreach (var e in list) copy.Add(e);
            v.Value = (T)copy;
        }
        return v;
    }

    public override string ToString() => $"{Name} = {Value}";
}

public sealed class SharedFloat : SharedVariable<float> { }
public sealed class SharedInt : SharedVariable<int> { }
public sealed class SharedBool : SharedVariable<bool> { }
public sealed class SharedString : SharedVariable<string> { public SharedString() => Value = ""; }
public sealed class SharedVector3 : SharedVariable<Vector3> { }
public sealed class SharedVector2 : SharedVariable<Vector2> { }
public sealed class SharedGameObject : SharedVariable<GameObject?> { }
public sealed class SharedTransform : SharedVariable<Transform?> { }
public sealed class SharedObject : SharedVariable<object?> { }
public sealed class SharedGameObjectList : SharedVariable<List<GameObject>> { public SharedGameObjectList() => Value = new(); }
public sealed class SharedObjectList : SharedVariable<List<object>> { public SharedObjectList() => Value = new(); }
public sealed class SharedIntList : SharedVariable<List<int>> { public SharedIntList() => Value = new(); }

internal static class SharedConvert
{
    public static bool TryConvert(object value, Type target, out object? result)
    {
        result = null;
        var inv = CultureInfo.InvariantCulture;
        try
        {
            if (target.IsInstanceOfType(value)) { result = value; return true; }
            if (target.IsEnum)
            {
                // The number is tried first and is not checked against the defined members, so "7"
                // is accepted even if no member has that value. Names must match in case.
                if (value is string s)
                {
                    // an exact name, or a decimal number
                    if (int.TryParse(s, NumberStyles.Integer, inv, out int n)) { result = Enum.ToObject(target, n); return true; }
                    foreach (var name in Enum.GetNames(target))
                        if (name == s) { result = Enum.Parse(target, s); return true; }
                    return false;
                }
                if (value is IConvertible) { result = Enum.ToObject(target, Convert.ToInt64(value, inv)); return true; }
                return false;
            }
            if (target == typeof(string)) { result = Convert.ToString(value, inv); return true; }
            if (target == typeof(bool) && value is string bs) { if (bool.TryParse(bs, out var b)) { result = b; return true; } return false; }
            // The missing z becomes 0: (1, 2) gives (1, 2, 0).
            if (target == typeof(Vector3) && value is Vector2 v2) { result = new Vector3(v2, 0); return true; }
            if ((target == typeof(int) || target == typeof(float) || target == typeof(double) || target == typeof(long) || target == typeof(bool)) && value is IConvertible)
            {
                // Text that is no number is refused here without an exception. "2.5" for an int
                // passes this test, but ChangeType then throws a FormatException, which the catch
                // below turns into false.
                if (value is string ns && !double.TryParse(ns, NumberStyles.Float, inv, out _)) return false;
                // ChangeType would round a fraction silently, so 2.5 is refused for an int while
                // 3.0 gives 3.
                if (target == typeof(int) && value is float or double && Math.Abs(Convert.ToDouble(value, inv) % 1) > 1e-9) return false;
                result = Convert.ChangeType(value, target, inv);
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException) { }
        // Reached by pairs of types that no case covers and after a caught exception; result is
        // still null then.
        return false;
    }
}
