/*
 * Binds the result pages of the running variant to scene objects and shows one at a time. Init has
 * to run before ShowReward, since it fills Rewards and, for G19, writes the texts that do not
 * depend on the draw. ShowReward stores the type, hides all bound pages, shows the matching one
 * and fills in the texts of this draw. RewardOtherEgg later reads the stored type to choose its
 * pictures.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.Client;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The result pages of the current gold-egg variant: one page per result type, shown with its texts.</summary>
public sealed class RewardPage : Behaviour
{
    /// <summary>Result types, numbered as the draw screen passes them.</summary>
    public enum RewardType { Thx = 0, Rocket = 1, Frag = 2, PhoneFrag = 3, TVFrag = 4 }

    public Text? congratulationContext;
    public Text? unluckText;
    public Image? rewardImage;
    public string iosReward = "";
    public RewardType current;
    /// <summary>
    /// Holds only the pages of the variant seen by the last Init; it is empty before that, and
    /// ShowReward then shows nothing.
    /// </summary>
    public readonly Dictionary<RewardType, RewardUI> Rewards = new();

    /// <summary>The pages a variant has: G19 the fragment, rocket and thanks pages; G22 the phone, TV and thanks pages.</summary>
    public static IReadOnlyList<RewardType> PagesOf(GoldEggManger.GoldEggType type) => type == GoldEggManger.GoldEggType.G22
        ? [RewardType.PhoneFrag, RewardType.TVFrag, RewardType.Thx]
        : [RewardType.Frag, RewardType.Rocket, RewardType.Thx];

    /// <summary>
    /// Without a manager instance the pages behave as G19.
    /// </summary>
    static GoldEggManger.GoldEggType Type => GoldEggManger.Instance?.goldEggType ?? GoldEggManger.GoldEggType.G19;

    public void Init()
    {
        Rewards.Clear();
        // The scene may hold pages of the other variant too: they never show.
        foreach (var t in Enum.GetValues<RewardType>())
        {
            SceneObject.Find("Rewards/Reward" + t)?.SetActive(false);
            SceneObject.Find("Context" + t)?.SetActive(false);
        }
        // Built after the hiding above, so a bound page stays hidden until ShowReward picks it.
        foreach (var t in PagesOf(Type)) Rewards[t] = new RewardUI(this, t, Type);
        // G22 takes its texts from the draw's toast at show time, so the fixed texts below concern
        // G19 only.
        if (Type == GoldEggManger.GoldEggType.G22) return;
        var language = LanguageManger.Instance;
        if (congratulationContext is not null)
            congratulationContext.Content = string.Format(language.GetString("gold_egg_congratulation_3"), "iPhone 11");
        if (unluckText is not null)
            unluckText.Content = string.Format(language.GetString("gold_egg_unlucky"),
                LanguageManger.isChineseVersion ? "iPhone 11碎片" : "iPhone 11 fragment", "iPhone 11");
        if (rewardImage is not null && iosReward.Length > 0) rewardImage.SpritePath = iosReward;
    }

    public void ShowReward(RewardType type)
    {
        // Stored before the lookup, so readers of current see the new type even when no page
        // exists for it.
        current = type;
        foreach (var page in Rewards.Values) page.Hide();
        // A type outside the variant, such as Rocket under G22, leaves every bound page hidden.
        if (!Rewards.TryGetValue(type, out var shown)) return;
        shown.Show();
        var ui = GoldEggManger.Instance?.GEggUI;
        if (Type == GoldEggManger.GoldEggType.G22)
        {
            // Any missing link in the answer gives a null toast, and the empty strings below then
            // clear the texts of an earlier draw.
            var toast = ui?.GetHitResult()?.data?.toast;
            if (shown.Context1 is not null) shown.Context1.Content = toast?.title ?? "";
            if (shown.Context2 is not null) shown.Context2.Content = toast?.sub_title ?? "";
            return;
        }
        if (shown.FragContext is not null)
            shown.FragContext.Content = string.Format(LanguageManger.Instance.GetString("gold_egg_congratulation_2"), ui?.GetRewardString() ?? "");
        // Set on each show because isSlotIconInit may have changed since the last one; pages bound
        // without a bubble skip this.
        shown.Bubble?.SetActive(CampaignSeams.LuckyPhone.isSlotIconInit);
    }

    /// <summary>One result page: its prize picture, its texts and, where it has them, its bubble and particles.</summary>
    public sealed class RewardUI
    {
        public readonly RewardType Rtype;
        public readonly SceneObject? Reward;
        public readonly SceneObject? Context;
        public readonly SceneObject? Bubble;
        public readonly Text? Context1, Context2, FragContext;
        public readonly SceneObject? ParticleSystem;

        public RewardUI(RewardPage page, RewardType type, GoldEggManger.GoldEggType variant)
        {
            Rtype = type;
            // The enum name is part of the scene paths: PhoneFrag binds "Rewards/RewardPhoneFrag"
            // and "ContextPhoneFrag". Renaming a member without its scene objects leaves the page
            // unbound, and Show and Hide then pass over it silently.
            string name = type.ToString();
            Reward = page.SceneObject.Find("Rewards/Reward" + name);
            Context = page.SceneObject.Find("Context" + name);
            // The check is made once, at binding; if its answer changes later, the bubble follows
            // only after another Init.
            if (type != RewardType.Thx && CampaignEnvironment.HasPromotionV3 is { } v3 && v3()) Bubble = Context?.Find("Bubble");
            if (variant == GoldEggManger.GoldEggType.G22)
            {
                Context1 = Context?.Find("Context")?.GetComponent<Text>();
                Context2 = Context?.Find("Context2")?.GetComponent<Text>();
            }
            else
            {
                // Only the Frag page has a text that names the reward, so FragContext stays null
                // for Rocket and Thx.
                if (type == RewardType.Frag) FragContext = Context?.Find("Context")?.GetComponent<Text>();
                if (type != RewardType.Thx) ParticleSystem = Reward?.Find("Particle System");
            }
        }

        public void Show()
        {
            Reward?.SetActive(true);
            Context?.SetActive(true);
            if (ParticleSystem is not null)
            {
                // Hiding the page deactivates the parent but leaves this object's own flag set;
                // switching it off and on enables it afresh at each show.
                ParticleSystem.SetActive(false);
                ParticleSystem.SetActive(true);
            }
        }

        public void Hide()
        {
            Reward?.SetActive(false);
            Context?.SetActive(false);
        }
    }
}
