namespace Tumblewick.Campaign.Lottery;

/// <summary>Takes one answer of the library (its reactive consumer).</summary>
public interface ILotteryConsumer<in T>
{
    void accept(T value);
}
