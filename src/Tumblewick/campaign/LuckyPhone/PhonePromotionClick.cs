using Tumblewick.Campaign.Client;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// The home screen's phone entry: before the gold egg is ready it only says so; otherwise it opens the draw
/// the gold-egg variant selects (the maker's lottery screen for G22, the running edition's lucky-phone panel else).
/// </summary>
public sealed class PhonePromotionClick : Behaviour
{
    /// <summary>The entry's tap; <paramref name="from"/> is not used.</summary>
    public void ProcessClick(string from)
    {
        var egg = CampaignSeams.GoldEgg;
        if (!egg.inited)
        {
            string text = LanguageManger.isChineseVersion ? PromotionConst.NoticeGoldEgg : PromotionConst.NoticeGoldEggEng;
            if (ToastDialog.Instance is { } toast) toast.Show(text);
            else Log.Info("Toast: " + text);
            return;
        }
        if (egg.IsG22)
        {
            CampaignSeams.StartLotteryActivity("main_entry");
            return;
        }
        CampaignSeams.LuckyPhone.OpenPanel();
    }
}
