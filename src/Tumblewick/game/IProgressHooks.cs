namespace Tumblewick.Game;

/// <summary>Goals that a rebuild or a reward resets or tops up.</summary>
public interface IProgressHooks
{
    void UpdateAchiGot(int level);
    void ResetAchi();
    void ResetQuest();
    void ResetTaskWhenRebuild();
}
