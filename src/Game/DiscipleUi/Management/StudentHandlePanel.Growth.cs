/*
 * Shows the chosen person's level and lets the player feed, heal or advance them.
 * RefreshXiuWeiShow redraws the level and picks one of the three blocks. Item and breakthrough
 * handlers call the managers, and most redraws come back through the events bound in BindGrowth; a
 * fruit and a breakthrough from the button also redraw directly. Gained experience only sets
 * expChanged, which OnUpdate turns into at most one redraw per update.
 */
namespace Cloudpeak.DiscipleUi;

// The chosen person's level, and under it one of three blocks: cultivation (xiulian), breakthrough (tupo), or a damaged soul
// (yuanshen).
public sealed partial class StudentHandlePanel
{
    /// <summary>
    /// The pill entries now in the grid. OnSuccessXiuLian updates their counts in place, and
    /// ShowXiuLian replaces them only when told to regenerate.
    /// </summary>
    List<XiuWeiDanItemView> xiuWeiDanList = [];

    /// <summary>A week's experience is announced once for each disciple, and shown once for them all.</summary>
    bool expChanged;

    static ItemManager Bag => ItemManager.Instance;

    public void OnUseXiuWeiDan(XiuWeiDanItemView view)
    {
        if (curChoosedP is not { } p)
            return;

        // This branch leaves without a redraw of its own: BindGrowth ties SuccessXiuLian to the
        // same OnSuccessXiuLian that the fruit's path below calls directly.
        if (p.Cultivates && view.setting.Type == ItemType.Dan)
        {
            RoleManager.Instance.OnDanXiuLian(p, view.itemData);
            return;
        }

        Students.UseChunLingGuo(p, view.itemData);
        OnSuccessXiuLian();
    }

    public void OnUseTiaoXiDan(TiaoXiDanItemView view)
    {
        if (curChoosedP is { Cultivates: true } p && view.setting.Type == ItemType.TiaoXiDan)
            Students.UseTiaoXiDan(p, view.itemData);
    }

    protected override void OnUpdate(float deltaTime)
    {
        RefreshYuanShenShouSunTimeShow();
        // The pill entries are kept, so that a week's experience does not replace a button being
        // held. The flag is cleared even while the tab is hidden, and nothing is lost by it,
        // because opening the tab redraws the level anyway.
        if (expChanged && trans_infoPanel.ActiveInHierarchy)
            RefreshXiuWeiShow(regenerateDan: false);
        expChanged = false;
    }

    /// <summary>
    /// Written on each update, so the countdown follows the person's remaining time. The pattern
    /// fails when nobody is chosen or less than 1 is left, and the text is then empty.
    /// </summary>
    void RefreshYuanShenShouSunTimeShow() => txt_yuanShenShouSun.Text =
        curChoosedP is { yuanShenShouSunTime: >= 1 and var seconds } ? $"元神受损，剩余时间：{GameTimeManager.sec_to_hms(seconds)}" : "";

    void BindGrowth()
    {
        BindToChosen(btn_breakThrough, BreakThrough);
        BindToChosen(btn_talentTest, TestTalent);
        BindToChosen(btn_addPoJingDan, p => ShowAllPoJingDan([PoJingDanFor(p)]));
        addBtnListener(btn_jumpToLianDanFang, JumpToLianDanFang);
        addBtnListener(btn_jumpToBuyTiaoXiDan, () => Ui.Open<ShopPanel>(ShopTag.LiBao));
        RegisterEvent(TheEventType.OnGetStudentExp, () => expChanged = true);
        RegisterEvent(TheEventType.SuccessXiuLian, OnSuccessXiuLian);
        RegisterEvent(TheEventType.SuccessBreakThrough, OnSuccessBreakThrough);
        // After these events the pill entries are built anew as well, unlike after SuccessXiuLian,
        // which keeps them where it can.
        RegisterEvents(ShowXiuLianPanel,
            TheEventType.OnProcessXiuwei, TheEventType.UsedBreakDan,
            TheEventType.FailStudentBreakThrough, TheEventType.UseTiaoXiDan);
        PlayOverPortrait<dujie_dizidujiechenggong>(TheEventType.StudentBreakthroughSuccess);
        PlayOverPortrait<dizidujie_dujieshibai>(TheEventType.FailStudentBreakThrough);
    }

    /// <summary>The big card plays these effects too, but it is out of sight while the details are open.</summary>
    void PlayOverPortrait<T>(TheEventType outcome) where T : PlacedEffect, new() =>
        this.RegisterEventsAbout(() => curChoosedP, _ => AddSingle<T>(trans_arch, trans_arch.WorldPosition), outcome);

    void ShowXiuLianPanel() => RefreshXiuWeiShow(regenerateDan: true);

    void RefreshXiuWeiShow(bool regenerateDan)
    {
        if (curChoosedP is not { } p)
            return;

        // A block that was hidden still holds the pills of whoever it was last shown for.
        regenerateDan |= !trans_xiuWeiDanParent.Active;
        ShowLevel(p);
        // The order of these three lines is the priority, since each block needs the ones before
        // it to be off. Somebody who can break through and still has 30 seconds of soul damage
        // sees only the breakthrough block.
        trans_tuPo.Active = Students.CheckIfCanTuPo(p);
        trans_yuanShenShouSun.Active = !trans_tuPo.Active && p.yuanShenShouSunTime >= 1;
        trans_xiuWeiDanParent.Active = !trans_tuPo.Active && !trans_yuanShenShouSun.Active;
        if (trans_tuPo.Active)
            ShowTuPo(p);
        else if (trans_yuanShenShouSun.Active)
            ShowYuanShenShouSun(p);
        else
            ShowXiuLian(p, regenerateDan);
    }

    void ShowLevel(PeopleData p)
    {
        bool atLimit = Students.IfPReachLevelLimit(p);
        var progress = Progress.Of(p);
        btn_xueMai.Active = p.Cultivates;
        txt_lv.Text = LevelName(p, p.GrowthLevel);
        txt_nextJingJieInXiulianPanel.Text = atLimit ? "极限" : LevelName(p, p.GrowthLevel + 1);
        // Only somebody who does not cultivate and is at the limit loses the numbers, and their
        // bar is then drawn full. A cultivator at the limit keeps both the numbers and the real
        // fill.
        txt_exp.Active = p.Cultivates || !atLimit;
        txt_exp.Text = $"{progress.Value}/{progress.Need}";
        img_expBar.FillAmount = txt_exp.Active ? progress.Fill : 1;
    }

    static string LevelName(PeopleData p, int level) => p.Cultivates ? StudentTexts.RealmName(level) : $"{level}阶";

    void ShowXiuLian(PeopleData p, bool regenerateDan)
    {
        txt_todayRemainEatXiuWeiDanNum.Active = p.Cultivates;
        txt_todayRemainEatXiuWeiDanNum.Text = $"今日服丹上限：{p.todayEatXiuWeiDanNum}/{ConstantVal.dailyEatXiuWeiDanLimit}";
        // Without regeneration the old entries stay, and the flags below are worked out from them.
        if (regenerateDan)
            xiuWeiDanList = Refill<XiuWeiDanItemView>(grid_xiuWeiDan, StrongestFirst(Bag.FindValidXiuWeiDan(p)), this);

        // One of the three is shown: pills if there are any, else the limit notice, else the note
        // that the bag has none. A person at the limit who still has valid pills therefore sees
        // the pills.
        trans_xiuWeiDan.Active = xiuWeiDanList.Count > 0;
        trans_reachLimit.Active = !trans_xiuWeiDan.Active && Students.IfPReachLevelLimit(p);
        trans_noXiuWeiDan.Active = !trans_xiuWeiDan.Active && !trans_reachLimit.Active;
        txt_noXiuWeiDan.Text = p.Cultivates ? "当前无任何修为丹" : "当前无任何纯灵果";
        btn_jumpToLianDanFang.Active = p.Cultivates;
    }

    void ShowTuPo(PeopleData p)
    {
        // Somebody who neither cultivates nor produces gets the talent test in place of the
        // breakthrough button.
        btn_talentTest.Active = !p.Cultivates && !p.Produces;
        btn_breakThrough.Active = !btn_talentTest.Active;
        txt_successRate.Active = txt_poJingDan.Active = btn_addPoJingDan.Active = p.Cultivates;
        // For these people the pill grid lists the price instead: a producer's level materials, or
        // the LingShi that the talent test costs.
        if (!p.Cultivates)
        {
            trans_poJingDanParent.Active = true;
            ShowAllPoJingDan(
                ItemNeiCunData.ListOf(p.Produces ? LevelMaterials.Of(p) : [(ItemIdType.LingShi, Students.TalentPrice(p))]));
            return;
        }

        txt_successRate.Text = $"当前突破成功率：{RoleManager.Instance.GetSuccessRate(p)}%";
        txt_poJingDan.Text = $"可服用丹药({p.curEatedDanNum}/{RoleManager.MaxBreakDanNum})";
        // The table's rate decides, not the rate printed above. At 100 the block is hidden and its
        // grid emptied; at 80 it offers the one pill named for this trainIndex.
        trans_poJingDanParent.Active = DataTable._trainList[p.trainIndex].successRate.ToInt32() < 100;
        ShowAllPoJingDan(trans_poJingDanParent.Active ? [PoJingDanFor(p)] : []);
    }

    void ShowAllPoJingDan(List<ItemNeiCunData> entries) => Refill<PoJingDanItemView>(trans_poJingDanGrid, entries, this);

    void ShowYuanShenShouSun(PeopleData p)
    {
        txt_canEatTiaoXiDanNum.Text = $"可服用调息丹（{p.curEatedTiaoXiDanNum}/{ConstantVal.maxCanEatTiaoXiDanNum}";
        var pills = Refill<TiaoXiDanItemView>(grid_tiaoXiDan, StrongestFirst(Bag.FindValidTiaoXiDan(p)), this);
        trans_tiaoXiDan.Active = pills.Count > 0;
        trans_noTiaoXiDan.Active = pills.Count == 0;
    }

    /// <summary>The entries are kept unless one is used up, so that a held button goes on feeding.</summary>
    void OnSuccessXiuLian()
    {
        xiuWeiDanList.ForEach(entry => entry.ShowCount());
        // A stack that goes from 5 to 4 only gets a new label; one that goes from 1 to 0 has the
        // list built again without it.
        RefreshXiuWeiShow(regenerateDan: xiuWeiDanList.Exists(entry => entry.itemData.count == 0));
    }

    void BreakThrough(PeopleData p)
    {
        // The first obstacle is the one told, so the level limit comes before missing experience.
        // Too little experience stops only those who do not cultivate at this point;
        // TryBreakThrough can still return false for anybody.
        string? obstacle = Students.IfPReachLevelLimit(p) ? StudentManager.AtLevelLimit
            : !p.Cultivates && !Progress.Of(p).IsFull ? "该弟子经验不够"
            : null;
        if (Ui.Refused(obstacle) || !LevelMaterials.TryBreakThrough(p))
            return;

        Panels.CloseTaskGuidePanel();
        ShowXiuLianPanel();
    }

    static void OnSuccessBreakThrough(object?[] args)
    {
        // Opens the result only when trainIndex is a multiple of StepsPerCenterLevel. If that were
        // 10, reaching 20 would open it and reaching 21 would not.
        if (args.Arg<PeopleData>(0).trainIndex % RoleManager.StepsPerCenterLevel == 0)
            Ui.Open<BreakThroughResPanel>(args[0], args[1]);
    }

    static void TestTalent(PeopleData p)
    {
        // The price is only checked here and not taken; the test panel opens if the bag holds
        // enough.
        if (Bag.CheckIfItemEnough(ItemIdType.LingShi, Students.TalentPrice(p)))
            Ui.Open<TalentTestPanel>(p);
        else
            Ui.Toast("灵石不够");
    }

    static void JumpToLianDanFang()
    {
        // The scene has to be entered first, because the furnace is looked up in its
        // MountainPanel. If the panel or the furnace is not found, the player is simply left
        // there.
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        if (Ui.Find<MountainPanel>()?.FindFarmViewById(DanFarmIdType.LianDanLu) is not { } furnace)
            return;
        EventCenter.Broadcast(TheEventType.NevigateToMountainPos, furnace);
        furnace.OnClickedFarm();
    }

    /// <summary>The pill that eases the person's next breakthrough: the bag's stack, or else none of it.</summary>
    static ItemNeiCunData PoJingDanFor(PeopleData p)
    {
        int id = DataTable._trainList[p.trainIndex].successDanId.ToInt32();
        return Bag.FindItemBySettingId(id) ?? ItemNeiCunData.Of(id);
    }

    /// <summary>
    /// The strength is compared as a number. Compared as text, "90" would come before "1000".
    /// </summary>
    static IEnumerable<ItemNeiCunData> StrongestFirst(List<ItemNeiCunData> pills) =>
        pills.OrderByDescending(pill => pill.setting.param.ToInt64());
}
