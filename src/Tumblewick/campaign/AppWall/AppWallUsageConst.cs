/*
 * Supplies the text keys that app wall code hands to AppWallStatisticManager.Record, as
 * AppWallView.Close does with the close-panel key. Because nameof takes each text from the
 * identifier itself, renaming a constant also changes the event name that gets recorded, and the
 * compiler raises no error about it.
 */
namespace Tumblewick.Campaign.AppWall;

/// <summary>The app wall's usage events; each name equals its constant's name.</summary>
public static class AppWallUsageConst
{
    public const string Common_AppWall_Icon_Click = nameof(Common_AppWall_Icon_Click);
    public const string Common_AppWall_Open_Panel = nameof(Common_AppWall_Open_Panel);
    /// <summary>
    /// AppWallView.Close records this before it hides the list, so closing by the back key counts
    /// too, since AppWallUIManger.OnBack ends in the same method.
    /// </summary>
    public const string Common_AppWall_Close_Panel = nameof(Common_AppWall_Close_Panel);
    public const string Common_AppWall_Request_Success = nameof(Common_AppWall_Request_Success);
    public const string Common_AppWall_Request_Failed = nameof(Common_AppWall_Request_Failed);
    public const string Common_AppWall_Is_App_Install = nameof(Common_AppWall_Is_App_Install);
    public const string Common_AppWall_App_Download_Click = nameof(Common_AppWall_App_Download_Click);
    public const string Common_AppWall_App_Download_Success = nameof(Common_AppWall_App_Download_Success);
    public const string Common_AppWall_App_Download_Failed = nameof(Common_AppWall_App_Download_Failed);
    public const string Common_AppWall_App_Install = nameof(Common_AppWall_App_Install);
    public const string Common_AppWall_App_Install_Success = nameof(Common_AppWall_App_Install_Success);
    public const string Common_AppWall_App_Reward_Click = nameof(Common_AppWall_App_Reward_Click);
    public const string Common_AppWall_App_Reward_Success = nameof(Common_AppWall_App_Reward_Success);
    public const string Common_AppWall_App_Reward_Failed = nameof(Common_AppWall_App_Reward_Failed);
    public const string Common_AppWall_App_Open = nameof(Common_AppWall_App_Open);
}
