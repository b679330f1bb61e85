namespace Tumblewick.Foundation;

/// <summary>A scene-object manager with an initialisation hook.</summary>
public abstract class MangerBase<TInstance> : SingletonObj<TInstance> where TInstance : MangerBase<TInstance>, new()
{
    public virtual void Init() { }
}
