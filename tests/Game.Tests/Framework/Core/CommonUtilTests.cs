/*
 * Pins down the shared helpers for parsing configuration text, drawing at random, listing
 * arrangements, showing big counts and enciphering. Most tests compare one call with a literal
 * result, so a changed separator, rounding or order shows at once. The random tests rest on
 * RandomManager: one resets the static state to replay a draw, another draws from several threads.
 * Only the last test needs the shipped tables and a live save.
 */
namespace Cloudpeak.Tests.Framework;

public sealed class CommonUtilTests : GameTest
{
    [Theory]
    [InlineData(" 7 ", 7)]
    [InlineData("+4", 4)]
    [InlineData("-3", -3)]
    [InlineData("1.5", 0)]
    [InlineData("1 000", 0)]
    [InlineData("2147483648", 0)]
    [InlineData(null, 0)]
    public void BadTextIsZero(string? text, int expected) => Assert.Equal(expected, text.ToInt32());

    [Fact]
    public void OnlyABadFloatIsLogged()
    {
        using var log = new LogRecorder();

        // An empty piece is 0 without a log entry, whereas "abc" is 0 with one. The comma counts
        // as a digit separator, so "1,2e2" reads as 12e2, or 1200.
        Assert.Equal([1.5f, 0, 0, 1200], "1.5||abc|1,2e2".SplitCfgFloatOneDepth());
        Assert.Equal(["str无法转float---abc"], log.Messages(LogLevel.Error));
        // Halves go to the even neighbour, 2.5 to 2 and 3.5 to 4; what does not fit an int, or is
        // no number, becomes 0.
        Assert.Equal([2, 4, -2, 0, 0], new[] { 2.5, 3.5, -2.5, 3e9, double.NaN }.Select(CommonUtil.ToInt32));
    }

    [Fact]
    public void EmptyPiecesCountExceptAmongPairsAndIds()
    {
        // The final $ leaves an empty piece, which SplitCfg keeps as [0] and SplitPairs drops. A
        // missing second number is 0 in both.
        Assert.Equal([[10017, 0], [10001, 5], [0]], "10017|$10001|5$".SplitCfg());
        Assert.Equal([[[1, 2], [3, 4]], [[5, 6]]], "1|2$3|4,5|6".SplitThreeCfg());
        Assert.Equal([(10017, 0), (10001, 5)], "10017$10001|5$".SplitPairs());
        Assert.Equal([0], "".SplitCfgOneDepth());
        Assert.Empty("".SplitIds());
    }

    [Fact]
    public void AWeightedDrawFollowsItsWeights()
    {
        var draws = Enumerable.Range(0, 4000).CountBy(_ => CommonUtil.GetIndexByWeight([0, 3, 0, 1])).ToDictionary();

        Assert.Equal([1, 3], draws.Keys.Order());
        // Weight 3 of 4 in all predicts 3000 of 4000 draws. The standard deviation is about 27, so
        // a margin of 150 hardly ever fails by chance.
        Assert.InRange(draws[1], 2850, 3150);
        Assert.Equal(0, CommonUtil.GetIndexByWeight([0, 0]));
    }

    [Fact]
    public void AForkedThreadDoesNotDisturbTheReplay()
    {
        // Replays from a fresh reset, lets the fork shuffle an array of the given length, then
        // draws once outside it. Equal results for lengths 0 and 50 show that the fork's draws do
        // not advance the caller's sequence.
        int DrawAfterFork(int drawsInFork)
        {
            StaticState.Reset();
            RandomManager.Fork(() => CommonUtil.Shuffle(new int[drawsInFork]))();
            return RandomManager.Next(0, int.MaxValue);
        }

        Assert.Equal(DrawAfterFork(0), DrawAfterFork(50));
    }

    [Fact]
    public void CombinationsAndPermutationsKeepTheirOrder()
    {
        static string? Show(List<char[]>? lists) =>
            lists is null ? null : string.Join(' ', lists.Select(list => new string(list)));
        char[] abc = ['A', 'B', 'C'];

        // Combinations leave out the first element, then the second, and so on. Full permutations
        // are not alphabetical: CBA comes before CAB.
        Assert.Equal("BCD ACD ABD ABC", Show(PermutationAndCombination<char>.GetCombination([.. abc, 'D'], 3)));
        Assert.Equal("ABC ACB BAC BCA CBA CAB", Show(PermutationAndCombination<char>.GetPermutation(abc)));
        Assert.Equal("BC CB AC CA AB BA", Show(PermutationAndCombination<char>.GetPermutation(abc, 2)));
        Assert.Null(PermutationAndCombination<char>.GetCombination(abc, 4));
    }

    /// <summary>
    /// 129,999 is 12.9999万 and shows as 12.99万, where rounding would give 13.00万. Negative counts
    /// stay in full, down to long.MinValue, which has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "10.00万")]
    [InlineData(129_999, "12.99万")]
    [InlineData(99_999_999, "9999万")]
    [InlineData(100_000_000, "1.000亿")]
    [InlineData(100_000_000_000, "非常多")]
    [InlineData(long.MaxValue, "非常多")]
    [InlineData(-500_000, "-500000")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void BigCountsAreCutNotRounded(long count, string shown) => Assert.Equal(shown, UIUtil.ShowBigCount(count));

    [Fact]
    public void TheCipherIsDesAndGivesBackWhatItCannotHandle()
    {
        const string key = "92481507";

        // Letters of the key past the eighth make no difference, and a line break within the
        // Base64 text is passed over. Text that is not enciphered, or a key that is too short,
        // gives the input back.
        Assert.Equal("DFUhwbxRiL4=", CommonUtil.EncryptDES("云峰", key + "more"));
        Assert.Equal("云峰", CommonUtil.DecryptDES("DFUhwbxRiL4=".Insert(4, "\n"), key));
        Assert.Equal("[{}]", CommonUtil.DecryptDES("[{}]", key));
        Assert.Equal("云峰", CommonUtil.EncryptDES("云峰", "short"));
    }

    [Fact]
    public void IdsChanceAndTablesServeSeveralThreadsAtOnce()
    {
        Fixture.LoadShippedTables();
        Fixture.Play(Fixture.Save());

        var draws = Enumerable.Range(0, 20_000).AsParallel()
            .Select(i => (Id: ConstantVal.SetId, Chance: RandomManager.Next(0, 1000), Item: DataTable.FindItemSetting(i % 2 == 0 ? 10001 : ItemIdType.TianJing)))
            .ToList();

        // The save starts with TheId at 1, so 20,000 ids taken without loss or repeat leave it at
        // 20,001. Even indexes ask for item 10001, hence 10,000 hits.
        Assert.Equal((20_000, 20_001UL), (draws.Select(draw => draw.Id).Distinct().Count(), Live.Save.TheId));
        Assert.InRange(draws.Select(draw => draw.Chance).Distinct().Count(), 990, 1000);
        Assert.Equal(10_000, draws.Count(draw => draw.Item?.Id == 10001));
    }
}
