using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Game;
using Tumblewick.Platform;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The scene's gold-egg manager as the board, the start-up waiter and the phone entry see it.</summary>
public sealed class GoldEggSeams : IGoldEggHooks, IGoldEggStatus, IGoldEggEntry
{
    static GoldEggManger? Manager => GoldEggManger.Instance;

    /// <summary>The icon takes experience: the creator variant wants it and the city is Shanghai (its look does not matter).</summary>
    public bool IsIconActive => Manager is { inited: true } m && m.IconShouldShow;

    public void AddExp(long exp) => Manager?.AddExp(exp);

    public bool inited => Manager is { inited: true };

    public bool IsG22 => Manager?.goldEggType == GoldEggManger.GoldEggType.G22;
}
