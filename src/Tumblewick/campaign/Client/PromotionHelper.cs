using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// Maps the campaign server's reward ids to reward pictures and reward kinds, and gives the language
/// code sent to the server. One per scene; the first one created stays <see cref="Instance"/> while it lives.
/// The pictures are resource paths, set where the scene is built.
/// </summary>
public sealed class PromotionHelper : Behaviour
{
    public enum RewardType { buff = 0, piece = 1, nothing = 2, phone = 3, secret = 4, coins = 5 }

    public const string ID_NOTHING = "nothing";
    public const string ID_CRAZY_MODE = "crazy_mode";
    public const string ID_COINS = "get_coins";
    public const string ID_LIPSTICK = "lipstick";
    public const string ID_RED_POCKET = "red_packet_eight_point_eight";
    public const string ID_SECRET_GIFT = "secret_gift";

    public static readonly IReadOnlyList<string> ID_MESTERY = ["secret_box", "sceret_box"];

    static readonly string[] Mate30Pieces =
    [
        "Mate30_piece_one_to_ten", "Mate30_piece_two_to_ten", "Mate30_piece_three_to_ten", "Mate30_piece_five_to_ten",
        "Mate30_piece_one", "Mate30_piece_two", "Mate30_piece_three",
    ];
    static readonly string[] IphonePieces =
    [
        "IPHONE_piece_one_to_ten", "IPHONE_piece_two_to_ten", "IPHONE_piece_three_to_ten", "IPHONE_piece_five_to_ten",
        "IPHONE_piece_one", "IPHONE_piece_two", "IPHONE_piece_three",
    ];

    static PromotionHelper? instance;

    static PromotionHelper() => StaticState.RegisterReset(() => instance = null);

    /// <summary>The live helper of the scene, or null when none was created.</summary>
    public static PromotionHelper? Instance => instance is { IsDestroyed: false } ? instance : null;

    public string mate30Piece = "Sprites/Promotion/mate30Piece";
    public string mate30 = "Sprites/Promotion/mate30";
    public string iPhonePiece = "Sprites/Promotion/iPhonePiece";
    public string iPhone = "Sprites/Promotion/iPhone";
    public string speedUp = "Sprites/Promotion/speedUp";
    public string mystery = "Sprites/Promotion/mystery";
    public string thanks = "Sprites/Promotion/thanks";
    public string coins = "Sprites/Promotion/coins";
    public string lipstick = "Sprites/Promotion/lipstick";
    public string redPacket = "Sprites/Promotion/redPacket";

    public readonly List<string> ID_Mate30_PIECE = [.. Mate30Pieces];
    public readonly List<string> ID_Mate30 = ["Mate30"];
    public readonly List<string> ID_IPHONE_PIECE = [.. IphonePieces];
    public readonly List<string> ID_IPHONE = ["IPHONE"];
    public readonly List<string> ID_LARGER_THAN_FIVE_TO_TEN =
    [
        "Mate30_piece_five_to_ten", "Mate30_piece_one", "Mate30_piece_two", "Mate30_piece_three",
        "IPHONE_piece_five_to_ten", "IPHONE_piece_one", "IPHONE_piece_three",
    ];

    public PromotionHelper()
    {
        if (Instance is null) instance = this;
    }

    /// <summary>"cn" for the Chinese edition, else "en".</summary>
    public static string GetLanguage() => LanguageManger.isChineseVersion ? "cn" : "en";

    /// <summary>The reward picture of a reward id; the tests run in a fixed order and the first match wins.</summary>
    public string GetSprite(string promotionId)
    {
        if (promotionId == ID_NOTHING) return thanks;
        if (promotionId == ID_COINS) return coins;
        if (promotionId == ID_LIPSTICK) return lipstick;
        if (promotionId == ID_CRAZY_MODE) return speedUp;
        if (ID_MESTERY.Contains(promotionId)) return mystery;
        if (promotionId == ID_RED_POCKET) return redPacket;
        if (ID_Mate30_PIECE.Contains(promotionId)) return mate30Piece;
        if (ID_Mate30.Contains(promotionId)) return mate30;
        if (ID_IPHONE_PIECE.Contains(promotionId)) return iPhonePiece;
        if (ID_IPHONE.Contains(promotionId)) return iPhone;
        if (ID_SECRET_GIFT.Contains(promotionId ?? "", StringComparison.Ordinal)) return redPacket;
        return thanks;
    }

    public RewardType GetRewardType(string promotionId) => RewardTypeOf(promotionId);

    /// <summary>
    /// The reward kind of an id. The id lists are the same in every helper, so the kind is known
    /// even before the scene's helper exists.
    /// </summary>
    public static RewardType RewardTypeOf(string promotionId)
    {
        if (promotionId == ID_NOTHING) return RewardType.nothing;
        if (promotionId == ID_CRAZY_MODE || ID_MESTERY.Contains(promotionId)) return RewardType.buff;
        if (Mate30Pieces.Contains(promotionId)) return RewardType.piece;
        if (promotionId == "Mate30") return RewardType.phone;
        if (IphonePieces.Contains(promotionId)) return RewardType.piece;
        if (promotionId == "IPHONE") return RewardType.phone;
        if (promotionId == ID_SECRET_GIFT) return RewardType.secret;
        return RewardType.nothing;
    }
}
