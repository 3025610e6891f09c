/*
 * Uses reflection to work out which Behaviour virtuals a type overrides, so callers can test a
 * flag instead of calling empty methods. Get is the way in: it returns the cached entry or runs
 * the private constructor, which asks Overrides about each method. The fields are readonly, so an
 * entry can be shared by all instances of its type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmarsh.Engine;

/// <summary>What a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    /// <summary>
    /// Distinct powers of two, so they combine in FrameBits: a type overriding Update and
    /// LateUpdate gets 4 | 8 = 12.
    /// </summary>
    public const int EarlyBit = 1, FixedBit = 2, UpdateBit = 4, LateBit = 8;

    static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> s_cache = new();

    public readonly int Order;
    public readonly int FrameBits;
    public readonly bool HasTriggerCalls;
    public readonly bool HasCollisionCalls;
    public readonly bool HasAnimatorIK;
    public readonly bool HasAnimatorMove;
    public readonly bool HasQuitCall;
    public readonly bool HasPauseCall;

    BehaviourTypeInfo(Type t)
    {
        // Searches base types for the attribute too; 0 when none is found.
        Order = t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        if (Overrides(t, nameof(Behaviour.EarlyUpdate))) FrameBits |= EarlyBit;
        if (Overrides(t, nameof(Behaviour.FixedUpdate))) FrameBits |= FixedBit;
        if (Overrides(t, nameof(Behaviour.Update))) FrameBits |= UpdateBit;
        if (Overrides(t, nameof(Behaviour.LateUpdate))) FrameBits |= LateBit;
        HasTriggerCalls = Overrides(t, nameof(Behaviour.OnTriggerEnter)) || Overrides(t, nameof(Behaviour.OnTriggerStay)) || Overrides(t, nameof(Behaviour.OnTriggerExit));
        HasCollisionCalls = Overrides(t, nameof(Behaviour.OnCollisionEnter)) || Overrides(t, nameof(Behaviour.OnCollisionStay)) || Overrides(t, nameof(Behaviour.OnCollisionExit));
        HasAnimatorIK = Overrides(t, nameof(Behaviour.OnAnimatorIK));
        HasAnimatorMove = Overrides(t, nameof(Behaviour.OnAnimatorMove));
        HasQuitCall = Overrides(t, nameof(Behaviour.OnApplicationQuit));
        HasPauseCall = Overrides(t, nameof(Behaviour.OnApplicationPause));
    }

    /// <summary>
    /// GetMethods also returns inherited methods, so an override in an intermediate base class
    /// counts. The GetBaseDefinition test rejects a same-named overload or a `new` method, which
    /// virtual dispatch would not reach.
    /// </summary>
    static bool Overrides(Type t, string method)
    {
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }

    /// <summary>
    /// Racing first calls may build two entries, but GetOrAdd stores one and returns it to both.
    /// </summary>
    public static BehaviourTypeInfo Get(Type t) => s_cache.GetOrAdd(t, static x => new BehaviourTypeInfo(x));
}
