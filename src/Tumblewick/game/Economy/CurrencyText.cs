using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Game.Economy;

/// <summary>
/// A coin label: the short form, or a grouped number that rolls up to a new amount in at most 40 steps
/// of 0.05 s. It polls the coin store every third frame.
/// </summary>
public sealed class CurrencyText : Behaviour
{
    public enum CurrencyType { Long = 0, Short = 1 }

    public CurrencyType currencyType = CurrencyType.Long;
    public int frameCounter;
    public BigInteger CoinStartCnt, CoinEndCnt, CoinAddition, RollTimes;

    /// <summary>The label's text; its string is made when asked for (the label is drawn from <see cref="Chars"/>).</summary>
    public string text => label.Text;

    /// <summary>The label's characters, kept in a buffer of its own.</summary>
    public ReadOnlySpan<char> Chars => label.Chars;

    KeptChars label;

    // The roll: its next step, the time to it, and the frame that set that time (which does not count towards it).
    // Stepped here rather than by a sequence, so that a roll at every production makes no garbage.
    const float RollStepSeconds = 0.05f;
    bool rolling;
    BigInteger rollStep;
    float rollWait;
    int rollWaitFrame;

    protected override void Update()
    {
        frameCounter++;
        if (frameCounter % 3 != 0 || CurrencyManager._instance is not { } store) return;
        var coins = store.coins;
        if (currencyType == CurrencyType.Short)
        {
            Span<char> suffix = stackalloc char[CurrencyManager.MaxSuffixLength];
            if (CurrencyManager.TryFormatSuffix(coins, suffix, out int n)) Show(n == 0 ? "0" : suffix[..n]);
            else Show(CurrencyManager.GetSuffix(coins));
            return;
        }
        if (CoinEndCnt == coins) return;
        if (CoinEndCnt.IsZero)
        {
            CoinStartCnt = CoinEndCnt = coins;
            SetLongCoinText(coins);
            return;
        }
        CoinStartCnt = BigInteger.Min(CoinStartCnt, CoinEndCnt);
        CoinEndCnt = coins;
        if (CoinStartCnt < coins) StartRollText(CoinStartCnt, CoinEndCnt);
        else
        {
            rolling = false;
            CoinStartCnt = coins;
            SetLongCoinText(coins);
        }
    }

    public void StartRollText(BigInteger begin, BigInteger end)
    {
        var diff = CoinEndCnt - CoinStartCnt;
        RollTimes = diff < 40 ? diff : 40;
        CoinAddition = RollTimes.IsZero ? BigInteger.Zero : diff / RollTimes;
        rollStep = BigInteger.Zero;
        rolling = true;
        // The first step shows at once, the others follow 0.05 s of game time apart.
        RollOnce();
    }

    protected override void LateUpdate()
    {
        if (!rolling || rollWaitFrame == Time.FrameCount) return;
        rollWait -= Time.DeltaTime;
        if (rollWait <= 1e-6f) RollOnce();
    }

    protected override void OnDisable() => rolling = false;

    void RollOnce()
    {
        if (rollStep >= RollTimes) { rolling = false; return; }
        CoinStartCnt += CoinAddition;
        // The last step lands on the exact amount, whatever the division left over.
        if (CoinStartCnt > CoinEndCnt || rollStep == RollTimes - 1) CoinStartCnt = CoinEndCnt;
        SetLongCoinText(CoinStartCnt);
        rollStep++;
        rollWait = RollStepSeconds;
        rollWaitFrame = Time.FrameCount;
    }

    /// <summary>The amount grouped by thousands ("###,###"); 0 shows "0".</summary>
    public void SetLongCoinText(BigInteger coinCnt)
    {
        // Written into a kept buffer first: the label's characters are replaced only when they change.
        if (!coinCnt.TryFormat(digits, out int n, "N0", CultureInfo.CurrentCulture))
        {
            digits = new char[Math.Max(digits.Length * 2, n + 16)];
            if (!coinCnt.TryFormat(digits, out n, "N0", CultureInfo.CurrentCulture))
            {
                string s = coinCnt.ToString("N0", CultureInfo.CurrentCulture);
                Show(s.Length == 0 ? "0" : s);
                return;
            }
        }
        Show(n == 0 ? "0" : digits.AsSpan(0, n));
    }

    char[] digits = new char[64];

    void Show(ReadOnlySpan<char> chars) => label.Set(chars);
}
