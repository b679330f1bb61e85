namespace Tumblewick.Platform.Sdk;

/// <summary>The game side of a click notification.</summary>
public interface IOnClickCallback
{
    void onClick();
}
