namespace Cloudpeak.Items;

// Gems: records of their own, whose properties are fixed when they are made or combined.
public sealed partial class ItemManager
{
    const int NoNextGem = -1;

    /// <summary>Makes a gem in the bag: the kept properties and one more, or with none kept one for each of its levels.</summary>
    public ItemNeiCunData AddANewGem(int settingId, IEnumerable<SinglePropertyNeiCunData>? kept, bool inlay, Quality realquality)
    {
        var item = ItemNeiCunData.Of(settingId, 1);
        var row = GemRowOf(item);
        var added = Enumerable.Range(0, kept is null ? row.level.ToInt32() : 1).Select(_ => new SinglePropertyNeiCunData
        {
            id = row.proId.ToEnum<PropertyIdType>(),
            num = ValueAt(realquality, row.proRange.ToFloat()),
            quality = realquality,
        });

        item.onlyId = ConstantVal.SetId;
        item.quality = item.setting.Quality;
        item.gemNeiCunData = new()
        {
            gemSettingId = settingId,
            isInlayed = inlay,
            singlePropertyNeiCunDataList = [.. kept ?? [], .. added],
        };
        AddANewItem(item);
        TaskManager.Instance.TryAccomplishAllTask();
        return item;
    }

    /// <summary>Raises a gem to its next level at a workshop, using up another gem and spirit stones.</summary>
    public void OnCompositeGem(ulong gemOnlyId, ulong materialOnlyId, SingleDanFarmData workshop)
    {
        if (gemOnlyId == materialOnlyId || FindItemByOnlyId(gemOnlyId) is not { gemNeiCunData: { } details } gem
            || FindItemByOnlyId(materialOnlyId) is not { } material)
            return;

        long powerBefore = RoleManager.Instance.CalcZhanDouLi();
        int nextId = GemRowOf(gem).nextGem.ToInt32();
        if (nextId != NoNextGem)
        {
            var next = DataTable.gemDic[nextId];
            if (!TryPay(ItemIdType.LingShi, next.consume.ToInt32()))
                return;

            LoseItem(materialOnlyId);
            LoseItem(gemOnlyId);
            ReplaceInSockets(material, null);
            Composite(gem, details, next, workshop);
        }
        PanelManager.Instance.OpenZhanDouLiChangePanel(powerBefore, RoleManager.Instance.CalcZhanDouLi());
        TaskManager.Instance.GetDailyAchievement(TaskType.CompositeGem, "1");
    }

    /// <summary>Nothing can be taken apart yet; this only refuses a gem that is in a socket.</summary>
    public void OnDecomposite(ItemData item)
    {
        if (item.GemData is { IsInlayed: true })
            Ui.Toast("该宝石已镶嵌，请先卸下宝石");
    }

    /// <summary>The most that one property of this gem can be worth.</summary>
    public int GetGemProLimitById(int gemSettingId) =>
        gemSettingId == 0 ? 0 : ValueAt(Quality.Gold, DataTable.gemDic[gemSettingId].proRange.ToFloat());

    /// <summary>The gems in the bag of at least this rarity and level.</summary>
    public int FindRarityMoreThanLevelGemNum(Rarity rarity, int level) =>
        Bag.OfType(ItemType.Gem).Count(gem => gem.setting.Rarity >= rarity && GemRowOf(gem).level.ToInt32() >= level);

    static GemSetting GemRowOf(ItemNeiCunData gem) => DataTable.gemDic[gem.setting.param.ToInt32()];

    /// <summary>If the gem is inlaid, puts another, or none, in its place.</summary>
    static void ReplaceInSockets(ItemNeiCunData gem, ItemNeiCunData? replacement)
    {
        if (gem.gemNeiCunData is not { isInlayed: true })
            return;

        foreach (var piece in BagItems.Select(item => item.equipNeiCunData).OfType<EquipmentNeiCunData>())
        {
            int socket = piece.gemList.FindIndex(inlaid => inlaid?.onlyId == gem.onlyId);
            if (socket >= 0)
                piece.gemList[socket] = replacement;
            if (replacement is not null && piece.isEquipped)
                RoleManager.Instance.RefreshBattlePro(Live.Leader);
        }
    }

    void Composite(ItemNeiCunData gem, GemNeiCunData details, GemSetting next, SingleDanFarmData workshop)
    {
        var works = LianDanManager.Instance;
        var cutters = works.FindSeatedWithTalent(workshop, StudentTalent.BaoShi);
        var expBefore = cutters.ConvertAll(cutter => cutter.studentCurExp);
        cutters.ForEach(cutter => StudentManager.Instance.OnGetStudentExp(cutter, works.StudentGemExpGet(gem.setting.Rarity)));
        var quality = works.GetGemQualityByPro(LianDanManager.GemSkill(cutters));

        var kept = details.singlePropertyNeiCunDataList;
        var raised = AddANewGem(next.itemId.ToInt32(), kept, details.isInlayed, quality);
        ReplaceInSockets(gem, raised);
        EventCenter.Broadcast(TheEventType.CompositeGem, raised.onlyId);
        Ui.Open<GemCompositeResPanel>(kept, raised.gemNeiCunData?.singlePropertyNeiCunDataList, expBefore, cutters, details);
    }
}
