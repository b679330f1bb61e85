using Tumblewick.Foundation;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The app wall's scene-object singleton base: found as "@" + the type name, or created with it.</summary>
public abstract class AppWallMangerBase<T> : SingletonObj<T> where T : AppWallMangerBase<T>, new()
{
}
