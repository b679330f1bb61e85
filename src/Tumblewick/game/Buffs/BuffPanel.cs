using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;

namespace Tumblewick.Game.Buffs;

/// <summary>A panel that shows the remaining time of one timed buff right after a reward granted it.</summary>
public abstract class BuffPanel : Behaviour
{
    public string RemainTimeText = "00:00:00";
    public bool countdownPartShown, lastTimePartShown;

    /// <summary>The buff's end time for the current city.</summary>
    protected abstract DateTime EndTime(BuffManager buffs);

    protected abstract void SetInBuff(bool value);

    public void Show(bool isCountdown)
    {
        SceneObject.SetActive(true);
        countdownPartShown = isCountdown;
        lastTimePartShown = !isCountdown;
    }

    public void ShowWithCountDown() => Show(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        if (BuffManager.Instance is not { } buffs) return;
        var now = Clock.Now;
        var end = EndTime(buffs);
        if (end <= now)
        {
            SetInBuff(false);
            RemainTimeText = "00:00:00";
        }
        else
        {
            SetInBuff(true);
            RemainTimeText = MTimeUtil.FormatTime(BuffManager.Remaining(end, now));
        }
    }
}
