using Tumblewick.Engine.Hosting;

namespace Tumblewick.Game;

/// <summary>The double-income state: set while the double-income buff runs; production and the income label read it.</summary>
public static class DoubleIncome
{
    static DoubleIncome() => StaticState.RegisterReset(() => IsDoubleCoin = false);

    public static bool IsDoubleCoin { get; set; }
}
