/*
 * Gives calling code one shared set of event-name strings, so a mistyped field or constant name
 * fails to compile instead of sending a stray event. Nothing is sent, counted or checked here:
 * callers choose the moment and pass the string on. The groups from the intro to the turntable
 * slots are static readonly fields, filled when the class is initialised; the groups from the
 * lucky-phone campaign onward are compile-time constants. Identifier and text are two separate
 * pieces of source, so renaming a member leaves the event unchanged, while editing the text starts
 * a new event name even though everything still compiles.
 */
namespace Tumblewick.Platform.Usage;

/// <summary>
/// The names of usage events, sent character for character (case and odd letterings included).
/// The fields hold their own name; the constants too, except the few whose text differs.
/// </summary>
public static class UsageConst
{
    // Intro
    public static readonly string Gravelin_Intro_Show = "Gravelin_Intro_Show";
    /// <summary>
    /// End and Skip are independent names with nothing linking them, so the caller decides whether
    /// a skipped intro sends one or both. The intro names start with Gravelin_, so a filter on
    /// Orvanel_ leaves them out.
    /// </summary>
    public static readonly string Gravelin_Intro_End = "Gravelin_Intro_End";
    public static readonly string Gravelin_Intro_Skip = "Gravelin_Intro_Skip";

    // Home page
    public static readonly string Orvanel_Homepage_Show = "Orvanel_Homepage_Show";
    /// <summary>
    /// A static readonly field is read at run time, so a separately built caller picks up changed
    /// text without being rebuilt. The price is that such a field cannot serve as a case label, an
    /// attribute argument or a default parameter value.
    /// </summary>
    public static readonly string Orvanel_Homepage_Doublecoins_Click = "Orvanel_Homepage_Doublecoins_Click";
    public static readonly string Orvanel_Homepage_Achievement_Click = "Orvanel_Homepage_Achievement_Click";
    public static readonly string Orvanel_Homepage_Shop_Click = "Orvanel_Homepage_Shop_Click";
    public static readonly string Orvanel_Homepage_Setting_Click = "Orvanel_Homepage_Setting_Click";
    public static readonly string Orvanel_Homepage_Merge_Click = "Orvanel_Homepage_Merge_Click";
    public static readonly string Orvanel_Homepage_Swap_Click = "Orvanel_Homepage_Swap_Click";
    public static readonly string Orvanel_Homepage_Gift_Click = "Orvanel_Homepage_Gift_Click";
    public static readonly string Orvanel_Homepage_Mystery_Click = "Orvanel_Homepage_Mystery_Click";
    public static readonly string Orvanel_Homepage_Downbox_Click = "Orvanel_Homepage_Downbox_Click";
    /// <summary>
    /// Any_Box_Show is a text of its own beside the Golden_Egg, Free, Normal and Mystery ones.
    /// Nothing here derives it from them, so a caller that wants both a total and a breakdown has
    /// to send two events.
    /// </summary>
    public static readonly string Orvanel_Homepage_Any_Box_Show = "Orvanel_Homepage_Any_Box_Show";
    public static readonly string Orvanel_Homepage_Golden_Egg_Show = "Orvanel_Homepage_Golden_Egg_Show";
    public static readonly string Orvanel_Homepage_Free_Show = "Orvanel_Homepage_Free_Show";
    public static readonly string Orvanel_Homepage_Normal_Show = "Orvanel_Homepage_Normal_Show";
    public static readonly string Orvanel_Homepage_Mystery_Show = "Orvanel_Homepage_Mystery_Show";
    public static readonly string Orvanel_Homepage_Recreate_Show = "Orvanel_Homepage_Recreate_Show";
    public static readonly string Orvanel_Homepage_Recreate_Click = "Orvanel_Homepage_Recreate_Click";
    /// <summary>
    /// The lower-case luckydrawicon is part of the event text. C# string equality is
    /// case-sensitive, so a hand-typed version with a capital L would not equal this field.
    /// </summary>
    public static readonly string Orvanel_Homepage_luckydrawicon_Click = "Orvanel_Homepage_luckydrawicon_Click";
    public static readonly string Orvanel_Homepage_Delete = "Orvanel_Homepage_Delete";
    /// <summary>
    /// Easy to confuse with Orvanel_Homepage_Recreate_Show and Orvanel_Recreatepop_Show, which are
    /// different events. All three are plain strings, so passing the wrong one compiles and only
    /// shows up in the collected data.
    /// </summary>
    public static readonly string Orvanel_Homepage_Recreatepage_Show = "Orvanel_Homepage_Recreatepage_Show";
    public static readonly string Orvanel_Homepage_Recreatepage_Recreate_Click = "Orvanel_Homepage_Recreatepage_Recreate_Click";
    public static readonly string Orvanel_Homepage_Recreatepage_Back_Click = "Orvanel_Homepage_Recreatepage_Back_Click";
    public static readonly string Orvanel_Homepage_HandBook_Click = "Orvanel_Homepage_HandBook_Click";
    /// <summary>
    /// Like Orvanel_Homepage_Delete, this name has no Show or Click ending. Code that takes the
    /// part after the last underscore as the action gets Click from Orvanel_Homepage_Shop_Click but
    /// BuildingSell from this one.
    /// </summary>
    public static readonly string Orvanel_Homepage_BuildingSell = "Orvanel_Homepage_BuildingSell";
    public static readonly string Orvanel_Homepage_AFK_Show = "Orvanel_Homepage_AFK_Show";
    public static readonly string Orvanel_Homepage_PostCard_Click = "Orvanel_Homepage_PostCard_Click";
    public static readonly string Orvanel_Homepage_NormalBox_Click = "Orvanel_Homepage_NormalBox_Click";
    /// <summary>
    /// Easillybuy is spelled this way in both the identifier and the text, so a search of the data
    /// has to use the same letters.
    /// </summary>
    public static readonly string Orvanel_Homepage_Easillybuy_Click = "Orvanel_Homepage_Easillybuy_Click";
    public static readonly string Orvanel_Homepage_Bugland_Click = "Orvanel_Homepage_Bugland_Click";

    // House shop
    public static readonly string Orvanel_Shoppage_Show = "Orvanel_Shoppage_Show";
    public static readonly string Orvanel_Shoppage_FreeAd_Click = "Orvanel_Shoppage_FreeAd_Click";
    /// <summary>
    /// The f is lower case here and upper case in Orvanel_Shoppage_FreeAd_Click, so a
    /// case-sensitive search for FreeAd finds that event and misses this one.
    /// </summary>
    public static readonly string Orvanel_Shoppage_MaxfreeAd_Click = "Orvanel_Shoppage_MaxfreeAd_Click";
    public static readonly string Orvanel_Shoppage_Buy_Click = "Orvanel_Shoppage_Buy_Click";
    /// <summary>
    /// The prefix Orvanel_Shoppage_Giftfree matches this name and Orvanel_Shoppage_Giftfree_Click,
    /// but not Orvanel_Shoppage_Giftsuccess_Show. A filter for all three has to stop at
    /// Orvanel_Shoppage_Gift.
    /// </summary>
    public static readonly string Orvanel_Shoppage_Giftfreeready_Show = "Orvanel_Shoppage_Giftfreeready_Show";
    public static readonly string Orvanel_Shoppage_Giftfree_Click = "Orvanel_Shoppage_Giftfree_Click";
    public static readonly string Orvanel_Shoppage_Close_Click = "Orvanel_Shoppage_Close_Click";
    public static readonly string Orvanel_Shoppage_Giftsuccess_Show = "Orvanel_Shoppage_Giftsuccess_Show";

    // Settings page
    public static readonly string Orvanel_Settingpage_Show = "Orvanel_Settingpage_Show";
    /// <summary>
    /// Events with the Settingpage prefix do not include Orvanel_Homepage_Setting_Click, which is
    /// filed under the home page. Following a path from that click to this page means combining
    /// both prefixes.
    /// </summary>
    public static readonly string Orvanel_Settingpage_Back_Click = "Orvanel_Settingpage_Back_Click";
    public static readonly string Orvanel_Settingpage_Sound_Click = "Orvanel_Settingpage_Sound_Click";
    public static readonly string Orvanel_Settingpage_Music_Click = "Orvanel_Settingpage_Music_Click";
    public static readonly string Orvanel_Settingpage_Haptic_Click = "Orvanel_Settingpage_Haptic_Click";
    public static readonly string Orvanel_Settingpage_Privacy_Click = "Orvanel_Settingpage_Privacy_Click";
    public static readonly string Orvanel_Settingpage_User_Click = "Orvanel_Settingpage_User_Click";

    // Achievements
    public static readonly string Orvanel_Achievementpage_Show = "Orvanel_Achievementpage_Show";
    public static readonly string Orvanel_Achievementpage_Claim_Show = "Orvanel_Achievementpage_Claim_Show";
    public static readonly string Orvanel_Achievementpage_Claim_Click = "Orvanel_Achievementpage_Claim_Click";

    // Pop-up dialogs
    public static readonly string Orvanel_Offlinepop_Show = "Orvanel_Offlinepop_Show";
    public static readonly string Orvanel_Offlinepop_Double_Click = "Orvanel_Offlinepop_Double_Click";
    public static readonly string Orvanel_Offlinepop_Back_Click = "Orvanel_Offlinepop_Back_Click";
    public static readonly string Orvanel_Nolandpop_Show = "Orvanel_Nolandpop_Show";
    public static readonly string Orvanel_Upgradepop_Show = "Orvanel_Upgradepop_Show";
    public static readonly string Orvanel_Recreatepop_Show = "Orvanel_Recreatepop_Show";
    public static readonly string Orvanel_Recreatepop_Yes_Click = "Orvanel_Recreatepop_Yes_Click";
    public static readonly string Orvanel_Recreatepop_Back_Click = "Orvanel_Recreatepop_Back_Click";
    public static readonly string Orvanel_Newhousepop_Show = "Orvanel_Newhousepop_Show";
    public static readonly string Orvanel_Giftpop_Show = "Orvanel_Giftpop_Show";
    public static readonly string Orvanel_Giftpop_button_Click = "Orvanel_Giftpop_button_Click";
    /// <summary>
    /// Ends in Close with no Click after it, as Orvanel_Mysterypop_Close does, whereas the shop
    /// uses Close_Click. A filter on names ending in _Click therefore skips these two pop-up
    /// events.
    /// </summary>
    public static readonly string Orvanel_Giftpop_Close = "Orvanel_Giftpop_Close";
    public static readonly string Orvanel_Mysterypop_Show = "Orvanel_Mysterypop_Show";
    public static readonly string Orvanel_Mysterypop_button_Click = "Orvanel_Mysterypop_button_Click";
    /// <summary>
    /// A third name beside the separate gift and mystery button clicks. It begins with
    /// Orvanel_Giftpop_, so a prefix filter for the gift pop-up counts it too, while one for
    /// Orvanel_Mysterypop_ does not.
    /// </summary>
    public static readonly string Orvanel_Giftpop_And_Mysterypop_button_Click = "Orvanel_Giftpop_And_Mysterypop_button_Click";
    public static readonly string Orvanel_Mysterypop_Close = "Orvanel_Mysterypop_Close";
    public static readonly string Orvanel_NoADpop_Show = "Orvanel_NoADpop_Show";
    public static readonly string Orvanel_Doublecoinspop_Show = "Orvanel_Doublecoinspop_Show";
    public static readonly string Orvanel_Doublecoinspop_DoubleAd_Click = "Orvanel_Doublecoinspop_DoubleAd_Click";
    public static readonly string Orvanel_Doublecoinspop_Back_Click = "Orvanel_Doublecoinspop_Back_Click";
    /// <summary>
    /// The commentpop names, like leveluppop below, have a lower-case letter after Orvanel_. In an
    /// ordinal sort they come after the capitalised names, and a case-sensitive prefix has to match
    /// that.
    /// </summary>
    public static readonly string Orvanel_commentpop_Show = "Orvanel_commentpop_Show";
    public static readonly string Orvanel_commentpop_Click = "Orvanel_commentpop_Click";
    public static readonly string Orvanel_commentpop_Back_Click = "Orvanel_commentpop_Back_Click";
    public static readonly string Orvanel_commentpop_Submit_Click = "Orvanel_commentpop_Submit_Click";
    /// <summary>
    /// Belongs with Orvanel_Newhousepop_Show further up: the shared prefix Orvanel_Newhousepop_
    /// ties the two together, not their position in the list.
    /// </summary>
    public static readonly string Orvanel_Newhousepop_Share_Click = "Orvanel_Newhousepop_Share_Click";
    public static readonly string Orvanel_Buglandpop_Show = "Orvanel_Buglandpop_Show";
    public static readonly string Orvanel_Buglandpop_Buy_Click = "Orvanel_Buglandpop_Buy_Click";
    public static readonly string Orvanel_leveluppop_Show = "Orvanel_leveluppop_Show";

    // Lucky-draw wheel
    public static readonly string Orvanel_Luckydrawpage_Show = "Orvanel_Luckydrawpage_Show";
    public static readonly string Orvanel_Luckydrawpage_Back_Click = "Orvanel_Luckydrawpage_Back_Click";
    public static readonly string Orvanel_Luckydrawpage_3spin_Click = "Orvanel_Luckydrawpage_3spin_Click";
    public static readonly string Orvanel_Luckydrawpage_ADspin_Click = "Orvanel_Luckydrawpage_ADspin_Click";
    public static readonly string Orvanel_Luckydrawpage_Freespin_Click = "Orvanel_Luckydrawpage_Freespin_Click";
    public static readonly string Orvanel_Luckydrawpage_Coinspop_Show = "Orvanel_Luckydrawpage_Coinspop_Show";
    public static readonly string Orvanel_Luckydrawpage_Coinspop_Get_Click = "Orvanel_Luckydrawpage_Coinspop_Get_Click";
    /// <summary>
    /// The text Coinspop_Get is the start of both this name and the plain Get one. Matching
    /// Coinspop_Get_ with the closing underscore picks out only the plain one, because here a 3
    /// follows Get.
    /// </summary>
    public static readonly string Orvanel_Luckydrawpage_Coinspop_Get3_Click = "Orvanel_Luckydrawpage_Coinspop_Get3_Click";
    public static readonly string Orvanel_Luckydrawpage_Coinspop_Back_Click = "Orvanel_Luckydrawpage_Coinspop_Back_Click";
    /// <summary>
    /// Mysterypop and Doublecoinspop also exist as pop-ups outside the wheel. A match on the ending
    /// Mysterypop_Show catches both Orvanel_Mysterypop_Show and this one, so the Luckydrawpage part
    /// is needed to tell them apart.
    /// </summary>
    public static readonly string Orvanel_Luckydrawpage_Mysterypop_Show = "Orvanel_Luckydrawpage_Mysterypop_Show";
    public static readonly string Orvanel_Luckydrawpage_Crazymodepop_Show = "Orvanel_Luckydrawpage_Crazymodepop_Show";
    public static readonly string Orvanel_Luckydrawpage_Doublecoinspop_Show = "Orvanel_Luckydrawpage_Doublecoinspop_Show";

    // Daily tasks
    public static readonly string Orvanel_DailyTaskPage_Show = "Orvanel_DailyTaskPage_Show";
    /// <summary>
    /// DailyTaskPage has a capital P, while the other page prefixes in this class write page in
    /// lower case. A case-sensitive search for page_ passes over the daily-task events.
    /// </summary>
    public static readonly string Orvanel_DailyTaskPage_Claim_Click = "Orvanel_DailyTaskPage_Claim_Click";

    // Handbook and postcards
    public static readonly string Orvanel_Handbookpage_Show = "Orvanel_Handbookpage_Show";
    /// <summary>
    /// The b in Handbookpage is lower case, but the home page button that shares the word is
    /// HandBook_Click. One case-sensitive search term will not find both.
    /// </summary>
    public static readonly string Orvanel_Handbookpage_Back_Click = "Orvanel_Handbookpage_Back_Click";
    public static readonly string Orvanel_PostCardpage_Show = "Orvanel_PostCardpage_Show";
    public static readonly string Orvanel_PostCardpage_ChangeButton_Show = "Orvanel_PostCardpage_ChangeButton_Show";
    public static readonly string Orvanel_PostCardpage_Change_Click = "Orvanel_PostCardpage_Change_Click";
    public static readonly string Orvanel_PostCardpage_Get_Click = "Orvanel_PostCardpage_Get_Click";
    public static readonly string Orvanel_PostCardpage_Back_Click = "Orvanel_PostCardpage_Back_Click";
    /// <summary>
    /// The text is fixed and holds no number, so a count has to travel beside the event name.
    /// Appending it to the name would produce a different event for each value.
    /// </summary>
    public static readonly string Orvanel_PostCard_Count = "Orvanel_PostCard_Count";
    public static readonly string Orvanel_PostCardpage_Share_Click = "Orvanel_PostCardpage_Share_Click";

    // Tips and quests
    public static readonly string NewAch_TipUI_Show = "NewAch_TipUI_Show";
    /// <summary>
    /// The NewAch and NewQuest names carry no Orvanel_ prefix, so reports that select on that
    /// prefix have to add these separately.
    /// </summary>
    public static readonly string NewAch_TipUI_Click = "NewAch_TipUI_Click";
    public static readonly string NewQuest_TipUI_Show = "NewQuest_TipUI_Show";
    public static readonly string NewQuest_TipUI_Click = "NewQuest_TipUI_Click";
    public static readonly string NewQuest_RightInto_Click = "NewQuest_RightInto_Click";
    public static readonly string NewQuest_NormalReward_Click = "NewQuest_NormalReward_Click";
    /// <summary>
    /// The ending Cliock is part of the text sent. A filter on names ending in _Click returns
    /// NewQuest_NormalReward_Click and leaves this one out.
    /// </summary>
    public static readonly string NewQuest_ThreeReward_Cliock = "NewQuest_ThreeReward_Cliock";

    // Auto-merge
    public static readonly string Orvanel_AutoMerge_Icon_Click = "Orvanel_AutoMerge_Icon_Click";
    public static readonly string Orvanel_AutoMerge_Dialog_Show = "Orvanel_AutoMerge_Dialog_Show";
    public static readonly string Orvanel_AutoMerge_Dialog_Start_Click = "Orvanel_AutoMerge_Dialog_Start_Click";
    public static readonly string Orvanel_AutoMerge_Dialog_Close_Click = "Orvanel_AutoMerge_Dialog_Close_Click";
    public static readonly string Orvanel_AutoMerge_Bubble_Show = "Orvanel_AutoMerge_Bubble_Show";
    public static readonly string Orvanel_AutoMerge_Bubble_Click = "Orvanel_AutoMerge_Bubble_Click";

    // Cities
    public static readonly string Orvanel_Shanghai_Bubble_Show = "Orvanel_Shanghai_Bubble_Show";
    /// <summary>
    /// Each city has four names in this group: Bubble_Show, Bubble_Click, Change_Click and
    /// Welcome_Show. The rebuilding group holds three more per city, so covering a third city in
    /// the same way takes seven new members.
    /// </summary>
    public static readonly string Orvanel_Guangzhou_Bubble_Show = "Orvanel_Guangzhou_Bubble_Show";
    public static readonly string Orvanel_Shanghai_Bubble_Click = "Orvanel_Shanghai_Bubble_Click";
    public static readonly string Orvanel_Guangzhou_Bubble_Click = "Orvanel_Guangzhou_Bubble_Click";
    public static readonly string Orvanel_Shanghai_Change_Click = "Orvanel_Shanghai_Change_Click";
    public static readonly string Orvanel_Guangzhou_Change_Click = "Orvanel_Guangzhou_Change_Click";
    public static readonly string Orvanel_Shanghai_Welcome_Show = "Orvanel_Shanghai_Welcome_Show";
    public static readonly string Orvanel_Guangzhou_Welcome_Show = "Orvanel_Guangzhou_Welcome_Show";

    // Turntable reward slots
    public static readonly string TurntableRewardIndex0 = "TurntableRewardIndex0";
    /// <summary>
    /// Slots count from zero, and the index is the last character of the text. Joining
    /// TurntableRewardIndex with a number from 0 to 5 gives the same strings as these fields; a 6
    /// would give a name that no field here holds.
    /// </summary>
    public static readonly string TurntableRewardIndex1 = "TurntableRewardIndex1";
    public static readonly string TurntableRewardIndex2 = "TurntableRewardIndex2";
    public static readonly string TurntableRewardIndex3 = "TurntableRewardIndex3";
    public static readonly string TurntableRewardIndex4 = "TurntableRewardIndex4";
    public static readonly string TurntableRewardIndex5 = "TurntableRewardIndex5";

    // Lucky-phone fragment campaign
    public const string Fragment_Luckphone_GetReward_Succeed = "Fragment_Luckphone_GetReward_Succeed";
    /// <summary>
    /// Constant text is copied into the calling assembly when that is compiled, so after a change
    /// each separately built caller must be rebuilt or it keeps sending the old text. Constants can
    /// be case labels, which would stop compiling if they became static readonly fields.
    /// </summary>
    public const string Fragment_Luckphone_GetReward_Failed = "Fragment_Luckphone_GetReward_Failed";
    public const string Fragment_Luckphone_Click = "Fragment_Luckphone_Click";
    public const string Fragment_Luckphone_Show = "Fragment_Luckphone_Show";
    public const string Fragment_Luckphone_Tutorial_Guide_Show = "Fragment_Luckphone_Tutorial_Guide_Show";
    public const string Fragment_Luckphone_Tutorial_Show = "Fragment_Luckphone_Tutorial_Show";
    /// <summary>
    /// The one event in this group that starts with Orvanel_ instead of Fragment_, so a campaign
    /// report built on the Fragment_ prefix misses it.
    /// </summary>
    public const string Orvanel_Luckphone_Continue_Click = "Orvanel_Luckphone_Continue_Click";
    public const string Fragment_Luckphone_Draw_Click = "Fragment_Luckphone_Draw_Click";
    /// <summary>
    /// This text is also the beginning of Draw_Click and Draw_Success, so it has to be compared
    /// whole. A prefix match would add all three events together.
    /// </summary>
    public const string Fragment_Luckphone_Draw = "Fragment_Luckphone_Draw";
    public const string Fragment_Luckphone_Draw_Success = "Fragment_Luckphone_Draw_Success";
    public const string Fragment_Luckphone_Show_Back = "Fragment_Luckphone_Show_Back";
    public const string Fragment_Luckphone_Show_Share = "Fragment_Luckphone_Show_Share";
    public const string Fragment_Luckphone_Sixget_Click = "Fragment_Luckphone_Sixget_Click";
    public const string Fragment_Luckphone_Tenget_Click = "Fragment_Luckphone_Tenget_Click";
    public const string Fragment_Luckphone_Unlocked = "Fragment_Luckphone_Unlocked";
    public const string Fragment_Luckphone_Watchad = "Fragment_Luckphone_Watchad";
    public const string Fragment_Luckphone_Twenty_Click = "Fragment_Luckphone_Twenty_Click";
    /// <summary>
    /// Four events begin with Fragment_Luckphone_Show: the bare one, Back, Share and this. It is
    /// also distinct from Fragment_Luckphone_Click, which has no Show in it.
    /// </summary>
    public const string Fragment_Luckphone_Show_Click = "Fragment_Luckphone_Show_Click";
    public const string Fragment_Luckphone_Rewards_Click = "Fragment_Luckphone_Rewards_Click";
    public const string Fragment_Luckphone_Guangzhou_Click = "Fragment_Luckphone_Guangzhou_Click";
    public const string Fragment_Rewards_Show = "Fragment_Rewards_Show";
    public const string Fragment_Rewards_Back = "Fragment_Rewards_Back";
    public const string Fragment_Rewards_Click = "Fragment_Rewards_Click";
    /// <summary>
    /// The Money names do not stand in for the plain Buff ones. The prefix Fragment_Buff_ covers
    /// all five events, so totals for Money alone need Fragment_Buff_Money_.
    /// </summary>
    public const string Fragment_Buff_Money_Show = "Fragment_Buff_Money_Show";
    public const string Fragment_Buff_Money_Click = "Fragment_Buff_Money_Click";
    public const string Fragment_Buff_Show = "Fragment_Buff_Show";
    public const string Fragment_Buff_Use_Click = "Fragment_Buff_Use_Click";
    public const string Fragment_Buff_Click = "Fragment_Buff_Click";
    public const string Fragment_Norewards_Show = "Fragment_Norewards_Show";
    public const string Fragment_Norewards_Back = "Fragment_Norewards_Back";
    public const string Fragment_Norewards_Click = "Fragment_Norewards_Click";
    public const string Fragment_Nochance_Show = "Fragment_Nochance_Show";
    public const string Fragment_Nochance_Back = "Fragment_Nochance_Back";
    /// <summary>
    /// Rewards, Norewards, Insufficient and Exchange each have Show, Back and Click. Nochance has
    /// Home_Click in place of Click, so code that builds names from those three endings would
    /// produce one that is not defined here.
    /// </summary>
    public const string Fragment_Nochance_Home_Click = "Fragment_Nochance_Home_Click";
    public const string Fragment_Insufficient_Show = "Fragment_Insufficient_Show";
    public const string Fragment_Insufficient_Back = "Fragment_Insufficient_Back";
    public const string Fragment_Insufficient_Click = "Fragment_Insufficient_Click";
    public const string Fragment_Exchange_Show = "Fragment_Exchange_Show";
    public const string Fragment_Exchange_Back = "Fragment_Exchange_Back";
    public const string Fragment_Exchange_Click = "Fragment_Exchange_Click";
    public const string Fragment_Exchange_Info = "Fragment_Exchange_Info";
    /// <summary>
    /// First and Update are separate texts, and this class keeps no state, so the caller has to
    /// know which of the two applies before it sends.
    /// </summary>
    public const string Fragment_Chance_Update = "Fragment_Chance_Update";
    public const string Fragment_Get_Update = "Fragment_Get_Update";
    public const string Fragment_Chance_First = "Fragment_Chance_First";
    public const string Fragment_Get_First = "Fragment_Get_First";
    public const string Fragment_Get_Phone = "Fragment_Get_Phone";
    public const string Fragment_Get_Phone_Show = "Fragment_Get_Phone_Show";
    public const string Fragment_Luckphone_Regist_Click = "Fragment_Luckphone_Regist_Click";
    /// <summary>
    /// Sucess has a single c in these three Regist names, while Fragment_Luckphone_Draw_Success has
    /// two. A search for Success finds the draw event and none of these.
    /// </summary>
    public const string Fragment_Luckphone_Regist_Sucess_Click = "Fragment_Luckphone_Regist_Sucess_Click";
    public const string Fragment_Luckphone_Regist_Sucess_Seven_Show = "Fragment_Luckphone_Regist_Sucess_Seven_Show";
    public const string Fragment_Luckphone_Regist_Sucess_Seven_Close = "Fragment_Luckphone_Regist_Sucess_Seven_Close";
    public const string Fragment_Luckphone_Grade_TwentyOne_Tweenty_Nine_Up_Click = "Fragment_Luckphone_Grade_TwentyOne_Tweenty_Nine_Up_Click";
    /// <summary>
    /// The prefix Fragment_Luckphone_Grade_Twenty matches three events: this one, Twenty_Click and
    /// the TwentyOne one above. Only the full text separates them.
    /// </summary>
    public const string Fragment_Luckphone_Grade_Twenty_Up_Click = "Fragment_Luckphone_Grade_Twenty_Up_Click";
    public const string Fragment_Luckphone_Grade_Five_Click = "Fragment_Luckphone_Grade_Five_Click";
    public const string Fragment_Luckphone_Grade_Ten_Click = "Fragment_Luckphone_Grade_Ten_Click";
    public const string Fragment_Luckphone_Grade_Twenty_Click = "Fragment_Luckphone_Grade_Twenty_Click";
    public const string Fragment_Luckphone_Grade_Thirty_Click = "Fragment_Luckphone_Grade_Thirty_Click";
    /// <summary>
    /// The number is spelled out inside the name, so each step is an event of its own and an
    /// alphabetical sort does not follow the numeric order: Sixteen comes before Twelve.
    /// </summary>
    public const string Fragment_Luckphone_Grade_Times_Six_Click = "Fragment_Luckphone_Grade_Times_Six_Click";
    public const string Fragment_Luckphone_Grade_Times_Twelve_Click = "Fragment_Luckphone_Grade_Times_Twelve_Click";
    public const string Fragment_Luckphone_Grade_Times_Sixteen_Click = "Fragment_Luckphone_Grade_Times_Sixteen_Click";
    public const string Fragment_Luckphone_Grade_Times_TwentyFour_Click = "Fragment_Luckphone_Grade_Times_TwentyFour_Click";
    /// <summary>
    /// Each request in this run has a Succeed and a Failed name, and the caller picks one by the
    /// outcome. The name tells only which request it was and how it ended, so a reason for failure
    /// has to be sent separately.
    /// </summary>
    public const string Fragment_Luckphone_GetPromotionInfo_Succeed = "Fragment_Luckphone_GetPromotionInfo_Succeed";
    public const string Fragment_Luckphone_GetPromotionInfo_Failed = "Fragment_Luckphone_GetPromotionInfo_Failed";
    public const string Fragment_Luckphone_GetMyInfo_Succeed = "Fragment_Luckphone_GetMyInfo_Succeed";
    public const string Fragment_Luckphone_GetMyInfo_Failed = "Fragment_Luckphone_GetMyInfo_Failed";
    public const string Fragment_Luckphone_GetParticipants_Succeed = "Fragment_Luckphone_GetParticipants_Succeed";
    public const string Fragment_Luckphone_GetParticipants_Failed = "Fragment_Luckphone_GetParticipants_Failed";
    public const string Fragment_Luckphone_GetAllTasksStatus_Succeed = "Fragment_Luckphone_GetAllTasksStatus_Succeed";
    public const string Fragment_Luckphone_GetAllTasksStatus_Failed = "Fragment_Luckphone_GetAllTasksStatus_Failed";
    public const string Fragment_Luckphone_GetPromotionContext_Succeed = "Fragment_Luckphone_GetPromotionContext_Succeed";
    public const string Fragment_Luckphone_GetPromotionContext_Failed = "Fragment_Luckphone_GetPromotionContext_Failed";
    public const string Fragment_Luckphone_Task_Get_Click = "Fragment_Luckphone_Task_Get_Click";
    /// <summary>
    /// The text ends in a lower-case task_done, so nameof would give a different string, and a
    /// case-sensitive search for Luckphone_Task_ finds Task_Get_Click but not this.
    /// </summary>
    public const string FRAGMENT_LUCKPHONE_TASK_DONE = "Fragment_Luckphone_task_done";

    // TV icon
    public const string Orvanel_Homepage_TV_Show = "Orvanel_Homepage_TV_Show";
    public const string Orvanel_Homepage_TV_Bubble_Show = "Orvanel_Homepage_TV_Bubble_Show";
    public const string Orvanel_Homepage_TV_Bubble_Click = "Orvanel_Homepage_TV_Bubble_Click";
    public const string Orvanel_Homepage_TV_Click = "Orvanel_Homepage_TV_Click";
    /// <summary>
    /// Crazy, Mysteriousbox and AutoMerge have Show names but no Click names of their own. A click
    /// is named only by TV_Click or TV_Bubble_Click, neither of which says which of the three was
    /// on display.
    /// </summary>
    public const string Orvanel_Homepage_TV_Crazy_Show = "Orvanel_Homepage_TV_Crazy_Show";
    public const string Orvanel_Homepage_TV_Mysteriousbox_Show = "Orvanel_Homepage_TV_Mysteriousbox_Show";
    public const string Orvanel_Homepage_TV_AutoMerge_Show = "Orvanel_Homepage_TV_AutoMerge_Show";

    // Rebuilding
    public const string Orvanel_Homepage_Rebuild_Bubble_Show = "Orvanel_Homepage_Rebuild_Bubble_Show";
    public const string Orvanel_Homepage_Rebuild_Bubble_Click = "Orvanel_Homepage_Rebuild_Bubble_Click";
    public const string Orvanel_Homepage_Rebuild_Button_Click = "Orvanel_Homepage_Rebuild_Button_Click";
    /// <summary>
    /// The city names stand beside the ones without a city and do not replace them. The prefix
    /// Orvanel_Homepage_Rebuild_Bubble_ therefore leaves out both cities, since the city comes
    /// before Bubble.
    /// </summary>
    public const string Orvanel_Homepage_Rebuild_Shanghai_Bubble_Show = "Orvanel_Homepage_Rebuild_Shanghai_Bubble_Show";
    public const string Orvanel_Homepage_Rebuild_Guangzhou_Bubble_Show = "Orvanel_Homepage_Rebuild_Guangzhou_Bubble_Show";
    public const string Orvanel_Homepage_Rebuild_Shanghai_Bubble_Click = "Orvanel_Homepage_Rebuild_Shanghai_Bubble_Click";
    public const string Orvanel_Homepage_Rebuild_Guangzhou_Bubble_Click = "Orvanel_Homepage_Rebuild_Guangzhou_Bubble_Click";
    public const string Orvanel_Homepage_Rebuild_Shanghai_Button_Click = "Orvanel_Homepage_Rebuild_Shanghai_Button_Click";
    public const string Orvanel_Homepage_Rebuild_Guangzhou_Button_Click = "Orvanel_Homepage_Rebuild_Guangzhou_Button_Click";

    // Gift balloons
    public const string Orvanel_Gift_Crazy_Show = "Orvanel_Gift_Crazy_Show";
    /// <summary>
    /// Keep the underscore after Gift when filtering for this group: Orvanel_Gift_ matches these
    /// six names, while Orvanel_Gift alone also takes in the Orvanel_Giftpop events.
    /// </summary>
    public const string Orvanel_Gift_Mystery_Show = "Orvanel_Gift_Mystery_Show";
    public const string Orvanel_Gift_Coin_Show = "Orvanel_Gift_Coin_Show";
    public const string Orvanel_Gift_Crazy_Click = "Orvanel_Gift_Crazy_Click";
    public const string Orvanel_Gift_Mystery_Click = "Orvanel_Gift_Mystery_Click";
    public const string Orvanel_Gift_Coin_Click = "Orvanel_Gift_Coin_Click";

    // Privacy dialog and user agreement
    public const string Orvanel_GDPR_Dialog_Show = "Orvanel_GDPR_Dialog_Show";
    /// <summary>
    /// The two answers end in Accept and Decline, while the links in the same dialog end in Click.
    /// Counting only _Click events would show the links and lose the answers.
    /// </summary>
    public const string Orvanel_GDPR_Dialog_Accept = "Orvanel_GDPR_Dialog_Accept";
    public const string Orvanel_GDPR_Dialog_Decline = "Orvanel_GDPR_Dialog_Decline";
    public const string Orvanel_GDPR_Dialog_Privacy_Policy_Click = "Orvanel_GDPR_Dialog_Privacy_Policy_Click";
    public const string Orvanel_GDPR_Dialog_EULA_Click = "Orvanel_GDPR_Dialog_EULA_Click";
    /// <summary>
    /// For the four upper-case constants here the text is in mixed case, so use the constant's
    /// value: nameof or a reflected member name would give AGREEMENT_POP_DISAGREE, a different
    /// string.
    /// </summary>
    public const string AGREEMENT_POP_DISAGREE = "Agreement_Pop_Disagree";
    public const string AGREEMENT_POP_AGREE = "Agreement_Pop_Agree";
    public const string AGREEMENT_POP_SHOW = "Agreement_Pop_Show";
    public const string TOOL_AGREEMENT_CHECK = "Tool_Agreement_Check";

    // Knight mini-game
    public const string HamsterKnight_Entrance_Click = "HamsterKnight_Entrance_Click";
    /// <summary>
    /// The mini-game uses Shown and Dismiss where most groups above use Show and Close or Back. A
    /// match on the ending _Show does not accept _Shown, so a report on views has to allow both.
    /// </summary>
    public const string HamsterKnight_Playground_Shown = "HamsterKnight_Playground_Shown";
    public const string HamsterKnight_Guide_Shown = "HamsterKnight_Guide_Shown";
    public const string HamsterKnight_Guide_Dismiss = "HamsterKnight_Guide_Dismiss";
    public const string HamsterKnight_Revive_Shown = "HamsterKnight_Revive_Shown";
    public const string HamsterKnight_Revive_Dismiss = "HamsterKnight_Revive_Dismiss";
    public const string HamsterKnight_Reward_Shown = "HamsterKnight_Reward_Shown";
    public const string HamsterKnight_Reward_Dismiss = "HamsterKnight_Reward_Dismiss";
    public const string HamsterKnight_Game_Over = "HamsterKnight_Game_Over";

    // Gold egg
    public const string Gold_Egg_Press_Egg = "Gold_Egg_Press_Egg";
    public const string Gold_Egg_Press_AD = "Gold_Egg_Press_AD";
    public const string Gold_Egg_Press_Choose_Egg = "Gold_Egg_Press_Choose_Egg";
    public const string Gold_Egg_Press_Close = "Gold_Egg_Press_Close";
    /// <summary>
    /// The text shares nothing with the identifier, so looking for Gold_Egg in the collected data
    /// will not turn up this event. Making the two agree would change the name that is sent.
    /// </summary>
    public const string Gold_Egg_Hit_Egg_Net = "luck_wheel_play_result";

    // Red packet
    public const string Orvanel_Homepage_Red_Packet_Click = "Orvanel_Homepage_Red_Packet_Click";

    // Real-name form
    public const string Real_Name_Auth_Shown = "Real_Name_Auth_Shown";
    /// <summary>
    /// A single name covers every outcome, unlike the Succeed and Failed pairs of the campaign, so
    /// the event name alone does not tell how the check ended.
    /// </summary>
    public const string Real_Name_Auth_Result = "Real_Name_Auth_Result";
    public const string Real_Name_Auth_Close = "Real_Name_Auth_Close";
    public const string Real_Name_Auth_Settings_Click = "Real_Name_Auth_Settings_Click";
}
