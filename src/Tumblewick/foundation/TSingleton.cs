using System.Reflection;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Foundation;

/// <summary>
/// Process-wide instance of a plain manager, created on the first access of <see cref="Instance"/>
/// through the class's non-public parameterless constructor. Every access takes the lock; a failing
/// constructor leaves no instance, so the next access tries again.
/// </summary>
public abstract class TSingleton<T> where T : class
{
    static T? _instance;
    static readonly object initLock = new();

    static TSingleton() => StaticState.RegisterReset(ResetInstance);

    public static T Instance
    {
        get
        {
            lock (initLock)
            {
                if (_instance is null)
                {
                    var type = typeof(T);
                    if (type.GetConstructors(BindingFlags.Instance | BindingFlags.Public).Length > 0)
                        throw new InvalidOperationException(string.Format(
                            "{0} has at least one accesible ctor making it impossible to enforce singleton behaviour", type.Name));
                    try
                    {
                        _instance = (T)Activator.CreateInstance(type, nonPublic: true)!;
                    }
                    catch (TargetInvocationException ex) when (ex.InnerException is not null)
                    {
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                        throw;
                    }
                }
                return _instance;
            }
        }
    }

    /// <summary>True once the instance exists (does not create it).</summary>
    public static bool HasInstance { get { lock (initLock) return _instance is not null; } }

    /// <summary>Forgets the instance; the next access creates a new one. For a fresh process state.</summary>
    public static void ResetInstance()
    {
        lock (initLock) _instance = null;
    }
}
