namespace Tumblewick.Campaign.Lottery;

/// <summary>The lottery screen's lifecycle, called from the screen's own thread.</summary>
public interface ILotteryLifeCycleCallback
{
    void onCreate();
    void onStart();
    void onResume();
    void onPause();
    void onStop();
    void onDestroy();
}
