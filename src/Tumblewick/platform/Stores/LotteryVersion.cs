/*
 * Names the lottery variants; ABTestHelper answers V_2_0 for the current group.
 */
namespace Tumblewick.Platform.Stores;

public enum LotteryVersion
{
    EMPTY = 0,
    V_1_3 = 1,
    V_1_6 = 2,
    V_2_0 = 3,
}
