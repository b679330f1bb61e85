namespace Tumblewick.Campaign.Tasks;

/// <summary>What a task row asks of the panel that holds it.</summary>
public interface ITaskRowHost
{
    /// <summary>The panel is on screen.</summary>
    bool IsShown { get; }

    /// <summary>Shows the red dot on the panel's entry.</summary>
    void ShowRedDot();

    /// <summary>Shows the start button that fits the chances and the video's cool-down.</summary>
    void UpdateStartBtn();
}
