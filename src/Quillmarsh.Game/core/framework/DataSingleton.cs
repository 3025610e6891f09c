using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Quillmarsh.Game;

/// <summary>
/// Base of the data holders that are not scene components: one instance per type for the whole process,
/// made on the first request and filled later by the holder's own fill call.
/// </summary>
public abstract class DataSingleton<T> where T : DataSingleton<T>, new()
{
    static volatile T? s_instance;
    static readonly object s_lock = new();

    /// <summary>
    /// The single instance. Double-checked by hand rather than with Lazy: a constructor that throws
    /// must leave the slot empty so the next request tries again.
    /// </summary>
    public static T Instance
    {
        get
        {
            var instance = s_instance;
            if (instance != null) return instance;
            lock (s_lock)
            {
                if (s_instance == null)
                {
                    try { s_instance = new T(); }
                    catch (TargetInvocationException e) when (e.InnerException != null)
                    {
                        // The caller hears the constructor's own failure.
                        ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                    }
                }
                return s_instance!;
            }
        }
    }
}
