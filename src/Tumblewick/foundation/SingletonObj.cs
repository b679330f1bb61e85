using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>
/// A manager that is a scene object: found by the name "@" + the class name, or created with it.
/// The first instance to register stays; a second one removes itself (or its whole object).
/// </summary>
public abstract class SingletonObj<TInstance> : Behaviour where TInstance : SingletonObj<TInstance>, new()
{
    static TInstance? sInstance;

    static SingletonObj() => StaticState.RegisterReset(() => sInstance = null);

    /// <summary>The registered instance's object survives scene changes.</summary>
    public bool IsDontDestroy;
    /// <summary>A second instance destroys its whole object instead of only itself.</summary>
    public bool IsDestroySceneObject;

    public static string ObjectName => "@" + typeof(TInstance).Name;

    /// <summary>The registered instance, if one is alive (does not create it).</summary>
    public static TInstance? Current => sInstance is { IsDestroyed: false } s ? s : null;

    public static TInstance Instance
    {
        get
        {
            if (sInstance is { IsDestroyed: false }) return sInstance;
            var o = SceneManager.Active.Find(ObjectName) ?? SceneObject.Create(ObjectName);
            var c = o.GetComponent<TInstance>() ?? o.AddComponent<TInstance>();
            sInstance = c;
            return c;
        }
    }

    protected override void Awake()
    {
        if (sInstance is null || sInstance.IsDestroyed || ReferenceEquals(sInstance, this))
        {
            sInstance = (TInstance)this;
        }
        else
        {
            if (IsDestroySceneObject) SceneObject.Destroy(); else DestroySelf();
            return;
        }
        if (IsDontDestroy) DontDestroyOnLoad();
    }
}
