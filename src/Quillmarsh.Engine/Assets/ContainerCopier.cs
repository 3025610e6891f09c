/*
 * Gives DeepCopy one copier per closed collection type, picked by For and cached. Copy makes an
 * empty container, registers it with the running DeepCopy and hands over to Fill, which adds the
 * elements by sending them back through DeepCopy. DeepCopy also calls Fill directly, when a
 * readonly field already holds a container made by its owner's constructor. The copiers keep no
 * state of a copy in progress; that lives in the DeepCopy passed in.
 */
using System.Collections.Concurrent;

namespace Quillmarsh.Engine;

/// <summary>
/// Copies a standard collection through its own methods: hashed containers are rebuilt, because a key
/// that is copied (or remapped to the copy's object) hashes anew. The comparer is kept.
/// </summary>
internal abstract class ContainerCopier
{
    /// <summary>
    /// Null results are cached too, so an unsupported type is examined by reflection once and then
    /// answered from here.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ContainerCopier?> s_copiers = new();

    /// <summary>The copier of a list, dictionary, set, queue or stack type; null for any other type.</summary>
    internal static ContainerCopier? For(Type t) => s_copiers.GetOrAdd(t, static type =>
    {
        // Definitions are compared exactly, so a class derived from a list or dictionary gets null
        // and is planned by DeepCopy in another way.
        if (!type.IsGenericType) return null;
        var def = type.GetGenericTypeDefinition();
        Type? copier =
            def == typeof(List<>) ? typeof(ListCopier<>) :
            def == typeof(Dictionary<,>) ? typeof(DictionaryCopier<,>) :
            def == typeof(HashSet<>) ? typeof(SetCopier<>) :
            def == typeof(Queue<>) ? typeof(QueueCopier<>) :
            def == typeof(Stack<>) ? typeof(StackCopier<>) : null;
        return copier == null ? null : (ContainerCopier)Activator.CreateInstance(copier.MakeGenericType(type.GetGenericArguments()))!;
    });

    /// <summary>A new container holding copies of the elements (registered before they are copied, for cycles).</summary>
    internal abstract object Copy(object source, DeepCopy copy);

    /// <summary>Empties <paramref name="target"/> and fills it with copies of the elements.</summary>
    internal abstract void Fill(object source, object target, DeepCopy copy);

    /// <summary>
    /// True when elements can be taken over without looking at each one. The declared type must be
    /// a value type or sealed, because otherwise an element may be of a derived type with a
    /// different plan: object itself is planned as Share, yet a List&lt;object&gt; can hold data
    /// that needs copying.
    /// </summary>
    static bool AsIs<T>() => DeepCopy.PlanOf(typeof(T)).Kind == DeepCopy.Kind.Share && (typeof(T).IsValueType || typeof(T).IsSealed);

    sealed class ListCopier<T> : ContainerCopier
    {
        static readonly bool s_asIs = AsIs<T>();

        internal override object Copy(object source, DeepCopy copy)
        {
            var src = (List<T>)source;
            var dst = new List<T>(src.Capacity);
            copy.Register(source, dst);
            Fill(src, dst, copy);
            return dst;
        }

        internal override void Fill(object source, object target, DeepCopy copy)
        {
            var src = (List<T>)source;
            var dst = (List<T>)target;
            // The target may hold items its constructor added; they would otherwise stay in front
            // of the copies and shift the indexes used below.
            dst.Clear();
            if (s_asIs) { dst.AddRange(src); return; }
            // The index passed is the place the element is about to take in dst. A delegate whose
            // target is not copied yet goes in unchanged, and DeepCopy.Finish later writes the
            // rebound one to dst[i].
            for (int i = 0; i < src.Count; i++) dst.Add((T)copy.CopyElement(src[i], dst, i, null)!);
        }
    }

    sealed class DictionaryCopier<K, V> : ContainerCopier where K : notnull
    {
        internal override object Copy(object source, DeepCopy copy)
        {
            var src = (Dictionary<K, V>)source;
            // The comparer object itself is shared with the source, so keys are matched by the
            // same rule in both.
            var dst = new Dictionary<K, V>(src.Count, src.Comparer);
            copy.Register(source, dst);
            Fill(src, dst, copy);
            return dst;
        }

        internal override void Fill(object source, object target, DeepCopy copy)
        {
            var src = (Dictionary<K, V>)source;
            var dst = (Dictionary<K, V>)target;
            dst.Clear();
            foreach (var (k, v) in src)
            {
                // The key is copied first because a delegate value left for later is recorded
                // under the copied key, the one Finish can find in dst. The index 0 plays no part
                // for dictionaries.
                var key = (K)copy.Copy(k)!;
                // Assigning through the indexer means that if two copied keys compare equal, the
                // later value wins instead of an exception ending the copy.
                dst[key] = (V)copy.CopyElement(v, dst, 0, key)!;
            }
        }
    }

    sealed class SetCopier<T> : ContainerCopier
    {
        internal override object Copy(object source, DeepCopy copy)
        {
            var src = (HashSet<T>)source;
            var dst = new HashSet<T>(src.Count, src.Comparer);
            copy.Register(source, dst);
            Fill(src, dst, copy);
            return dst;
        }

        internal override void Fill(object source, object target, DeepCopy copy)
        {
            var dst = (HashSet<T>)target;
            dst.Clear();
            // Add drops a copy that equals one already present, so the result can hold fewer
            // elements than the source.
            foreach (var e in (HashSet<T>)source) dst.Add((T)copy.Copy(e)!);
        }
    }

    sealed class QueueCopier<T> : ContainerCopier
    {
        internal override object Copy(object source, DeepCopy copy)
        {
            var src = (Queue<T>)source;
            var dst = new Queue<T>(src.Count);
            copy.Register(source, dst);
            Fill(src, dst, copy);
            return dst;
        }

        internal override void Fill(object source, object target, DeepCopy copy)
        {
            var dst = (Queue<T>)target;
            dst.Clear();
            // A queue enumerates from its front, so enqueuing in that order keeps the next item to
            // leave the same.
            foreach (var e in (Queue<T>)source) dst.Enqueue((T)copy.Copy(e)!);
        }
    }

    sealed class StackCopier<T> : ContainerCopier
    {
        internal override object Copy(object source, DeepCopy copy)
        {
            var src = (Stack<T>)source;
            var dst = new Stack<T>(src.Count);
            copy.Register(source, dst);
            Fill(src, dst, copy);
            return dst;
        }

        internal override void Fill(object source, object target, DeepCopy copy)
        {
            var dst = (Stack<T>)target;
            dst.Clear();
            // a stack lists its top first: push from the bottom up
            var items = ((Stack<T>)source).ToArray();
            // After pushes of 1, 2, 3 the array is 3, 2, 1; walking it backwards pushes 1, 2, 3
            // again and leaves 3 on top.
            for (int i = items.Length - 1; i >= 0; i--) dst.Push((T)copy.Copy(items[i])!);
        }
    }
}
