namespace Tumblewick.Game;

/// <summary>Goals and shops that a rebuild or a reward resets or tops up.</summary>
public interface IProgressHooks
{
    void UpdateAchiGot(int level);
    void ResetAchi();
    void ShopRebuild();
    void ResetQuest();
    void ResetTaskWhenRebuild();
}
