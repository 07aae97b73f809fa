/*
 * Gem cutting and blueprint making follow one course: refuse item 0, take the payment, and only
 * then create the item and open a result panel. A gem's quality comes from the joint skill of the
 * seated cutters, which picks a row of weights for DrawQuality. The pill quality methods draw in
 * the same way from another table.
 */
namespace Cloudpeak.Sect;

// What is made at once rather than in batches, and the quality that skill gives it.
public sealed partial class LianDanManager
{
    public static int GemSkill(IEnumerable<PeopleData> people) => people.Sum(p => p.propertyList.Total(PropertyIdType.LianShi));

    public void StartMakeGem(int itemId, SingleDanFarmData farm)
    {
        if (itemId == 0)
        {
            Ui.Toast("请先选择宝石");
            return;
        }

        // The chosen item's param is a key into gemDic, and that row holds both the price and the
        // gem to make.
        var recipe = DataTable.gemDic[DataTable.itemDic[itemId].param.ToInt32()];
        if (!Bag.TryPay(recipe.consume.SplitPairs()))
            return;

        var cutters = FindSeatedWithTalent(farm, StudentTalent.BaoShi);
        var quality = GetGemQualityByPro(GemSkill(cutters));
        var gem = Bag.AddANewGem(recipe.itemId.ToInt32(), kept: null, inlay: false, quality);

        // Those who learn are chosen by the building's own talent, apart from the cutters who set
        // the quality. Their experience is copied before any is given, because the result panel
        // needs the old figures.
        var learners = FindSeatedWithTalent(farm, farm.Talent);
        var expBefore = learners.ConvertAll(p => p.studentCurExp);
        learners.ForEach(p => StudentManager.Instance.OnGetStudentExp(p, StudentGemExpGet(gem.setting.Rarity)));

        List<SinglePropertyNeiCunData> before = [], after = [.. gem.gemNeiCunData?.singlePropertyNeiCunDataList.Take(1) ?? []];
        Ui.Open<GemCompositeResPanel>(before, after, expBefore, cutters, gem.gemNeiCunData);
        TaskManager.Instance.GetDailyAchievement(TaskType.MakeGem);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.MakeGem);
        TaskManager.Instance.GetAchievement(AchievementType.MakeGem, "1");
        EventCenter.Broadcast(TheEventType.StartMakeGem);
    }

    /// <summary>Makes one item from the materials of its blueprint.</summary>
    public void StartMakeCommonDan(int itemId)
    {
        if (itemId == 0)
        {
            Ui.Toast("请先选择图纸");
            return;
        }

        // Here param is itself the price list, not a key as it is for gems.
        if (!Bag.TryPay(DataTable.itemDic[itemId].param.SplitPairs()))
            return;

        Bag.GetItem(itemId, 1);
        Ui.Open<GetAwardWithStudentUpgradePanel>(ItemNeiCunData.ListOf([(itemId, 1)]), new List<int>(), new List<PeopleData>());
    }

    public Quality GetGemQualityByPro(int value) => DrawQuality(GetGemQualityWeightList(value));

    public List<int> GetGemQualityWeightList(int value) =>
        DataTable.FindtestStudentTotalProInfluenceByPro(value)?.influence.SplitCfgOneDepth() ?? [];

    public Quality GetMoneyDanQualityByPro(int value) => DrawQuality(GetMoneyDanQualityWeight(value));

    public List<int> GetMoneyDanQualityWeight(int value) =>
        DataTable.FindtestStudentSingleProInfluenceByPro(value)?.influence.SplitCfgOneDepth() ?? [];

    /// <summary>
    /// Each step of rarity is worth 60 more: a number n within the range gives 60n + 30, and
    /// anything outside it gives 0.
    /// </summary>
    public int StudentGemExpGet(Rarity rarity) => rarity is >= Rarity.Fan and <= Rarity.Tian ? 60 * (int)rarity + 30 : 0;

    public int StudentLianDanExpGet(Rarity rarity) => rarity is >= Rarity.Fan and <= Rarity.Tian ? 3 * (int)rarity : 0;

    /// <summary>
    /// The index drawn is added to Green, so an index of 2 gives the quality two steps above it. An
    /// empty list, as when no table row fits the skill, skips the draw and gives Green.
    /// </summary>
    static Quality DrawQuality(List<int> weights) =>
        Quality.Green + (weights.Count == 0 ? 0 : CommonUtil.GetIndexByWeight(weights));
}
