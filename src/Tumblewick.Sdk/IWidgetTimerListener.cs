namespace Tumblewick.Sdk;

/// <summary>The count timer's listener on the game side.</summary>
public interface IWidgetTimerListener
{
    void OnTick();
    void OnTickCoins(string coins);
}
