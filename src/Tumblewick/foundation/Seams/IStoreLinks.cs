namespace Tumblewick.Foundation.Seams;

/// <summary>The running store flavour's package and the system's link opener.</summary>
public interface IStoreLinks
{
    /// <summary>The package name of the current store flavour.</summary>
    string GetPackage();
    /// <summary>Opens a link through the system ("market://", "mailto:").</summary>
    void OpenURL(string url);
}
