/*
 * Draws rarities and talents by weight and shows the results. Both buttons go through Draw, which
 * picks an index by weight and writes the rarity's name and colour into a label. DrawRarities also
 * adds to running totals, kept in the labels themselves, while DrawTalents adds a talent's name.
 */
namespace Cloudpeak.Tools;

/// <summary>Shows the odds (gailv) of disciples' rarities and talents by drawing them three at a time.</summary>
public sealed class TesRdmStudentGaiLv : Node
{
    const int Draws = 3, Talents = 8;

    /// <summary>
    /// Each row sums to 100, so a weight reads as a percentage. The position is the step above
    /// Rarity.Fan, so the last rarity comes up 2 times in 100 in the first row.
    /// </summary>
    static readonly int[] rarityWeights = [30, 40, 18, 10, 2], talentWeights = [15, 25, 30, 20, 10];

    readonly Label[] pRarityList, tianFuList, totalList;

    public TesRdmStudentGaiLv()
    {
        Repeat(out totalList, rarityWeights.Length, _ => Label("0", TextStyle.Figure));
        Add(Column(
            Section("资质"),
            Grid(Draws, Repeat(out pRarityList, Draws, _ => Label("？", TextStyle.Title))),
            Well(Grid(totalList.Length, [.. totalList.Select((total, i) => Column(Caption(CommonUtil.RarityName(Rarity.Fan + i)), total))])),
            PrimaryButton(out var btn_rdmP, "抽取资质", "btn_rdmP"),
            Section("天赋"),
            Grid(Draws, Repeat(out tianFuList, Draws, _ => Label("？", TextStyle.Figure))),
            SecondaryButton(out var btn_rdmTianFu, "抽取天赋", name: "btn_rdmTianFu")).Gap(Metrics.WideGap).FillWidth());
        btn_rdmP.Clicked += DrawRarities;
        btn_rdmTianFu.Clicked += DrawTalents;
    }

    static Rarity Draw(Label label, int[] weights)
    {
        var rarity = Rarity.Fan + CommonUtil.GetIndexByWeight(weights);
        label.Text = CommonUtil.RarityName(rarity);
        label.Color = CommonUtil.QualityColor((Quality)rarity);
        return rarity;
    }

    void DrawRarities()
    {
        foreach (var label in pRarityList)
        {
            // The label's text is the only store of the count, which is why it starts as "0" and
            // must stay a plain number.
            var tally = totalList[Draw(label, rarityWeights) - Rarity.Fan];
            tally.Text = $"{tally.Text.ToInt32() + 1}";
        }
    }

    void DrawTalents()
    {
        foreach (var label in tianFuList)
        {
            Draw(label, talentWeights);
            // Appends to the name that Draw has just written, so it has to follow it. The talent
            // itself is picked without weights.
            label.Text += $":{StudentManager.Instance.TalentNameByTalent(StudentTalent.LianDan + RandomManager.Next(0, Talents))}";
        }
    }
}
