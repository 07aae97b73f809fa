/*
 * Checks how a face's score becomes a grade, a name and a favour factor, and how a player pays to
 * change a face. The first tests call FaceScoreManager directly with small made-up data; the last
 * goes through the details page and the bag.
 */
namespace Cloudpeak.Tests.DiscipleUi;

public sealed class LooksTests : DiscipleUiTest
{
    const int XiuQi = 4;

    static FaceScoreManager Looks => FaceScoreManager.Instance;

    [Theory]
    [InlineData(0, 0, "丑")]
    [InlineData(1, 0, "丑")]
    [InlineData(2, -1, "")]
    [InlineData(3, 1, "美")]
    [InlineData(4, 1, "美")]
    public void A_score_outside_the_bands_takes_the_nearest_and_one_between_them_none(int nose, int grade, string name)
    {
        // Index 3 of the portrait picks the biZi score. Nose 0 scores -5, below the first band 0
        // to 10, and takes grade 0; nose 2 scores 15, in the gap, and gets -1; nose 4 scores 99,
        // above 20 to 30, and takes grade 1.
        DataTable.faceScoreDic.Load(
            new FaceScoreSetting { id = "1", biZi = "-5|10|15|20|99", judge = "0|10$20|30" },
            new FaceScoreSetting { id = "2", judge = "丑|美" });
        var p = new PeopleData { gender = Gender.Male, portraitIndexList = [0, 7, 0, nose, 0, 0, 0, 0, 0, 0] };

        Assert.Equal((grade, name), (Looks.FaceScoreJudgeIndex(p), StudentTexts.Looks(p)));
    }

    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(0, 0.5f + 1f / 9)]
    [InlineData(12, 1.5f)]
    public void Looks_scale_favour(int grade, float factor) => Assert.Equal(factor, Looks.FaceScoreHaoGanAddPercent(grade));

    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void The_better_face_is_always_at_least_graceful(Gender gender)
    {
        var p = new PeopleData { gender = gender };
        for (int draw = 0; draw < 500; draw++)
        {
            Looks.AtLeastXiuQiZhengRong(p);
            Assert.True(Looks.FaceScoreJudgeIndex(p) >= XiuQi);
        }
    }

    [Fact]
    public void A_face_changes_only_for_a_card_and_a_decision()
    {
        var p = Add();
        // Copied, because a change made inside the list would otherwise alter before too.
        int[] before = [.. p.portraitIndexList];
        game.OpenDetails(p);
        game.Tap("btn_zhengRong");
        game.Tap("btn_common");
        TapAndSee("决定了", $"{DataTable.itemDic[ItemIdType.ZhengRong].name}不够");

        Hold(ItemIdType.GaoJiZhengRong, 1);
        game.Tap("btn_gaoJi");
        game.Tap("再想想");
        Assert.Equal(before, p.portraitIndexList);

        game.Tap("btn_gaoJi");
        game.Tap("决定了");
        Assert.NotEqual(before, p.portraitIndexList);
        Assert.Equal(0ul, Bag.FindItemCount(ItemIdType.GaoJiZhengRong));
    }
}
