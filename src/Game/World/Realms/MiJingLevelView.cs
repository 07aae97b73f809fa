/*
 * Presents one level of a realm as a list row and starts its guard fight or its sweep. Init fixes
 * the day's cells in today and wires the buttons; OnOpenIng then draws drops, cost and status, and
 * runs again after a guard sweep. The lock and the first win come from the level's own record,
 * while the count of rich wins and the time of the last win belong to the realm and are shared by
 * its levels.
 */
namespace Cloudpeak.World;

/// <summary>A secret realm's level: today's drops, its guards and its sweep (saodang). Opened with the level's record.</summary>
public sealed class MiJingLevelView : SingleViewBase
{
    const float DropSize = 104;

    readonly Label txt_title, txt_count, txt_nextTime;
    readonly Node trans_itemGrid, trans_consume, trans_lock;
    readonly Button btn_guard, btn_saoDang, btn_paiQianDetail;

    /// <summary>As it was when the view opened, so that the guards fought are those whose drops are shown.</summary>
    MiJingDay today = MiJingDay.Of(new(), CurWeekType.None);

    public MiJingLevelView() => ListRow(
        Lines(
            Row(Label(out txt_title, TextStyle.Name).NoWrap(), Spacer(),
                Label(out txt_count, TextStyle.Gain).NoWrap(), Label(out txt_nextTime, TextStyle.Warning).NoWrap()),
            ScrollRow(out trans_itemGrid).FadingEnds(Palette.PaperLight).FillWidth().Height(DropSize + Metrics.WideGap),
            Row(Caption("消耗源力"), Slot(out trans_consume))).Gap(0),
        Column(
            SmallButton(out btn_guard, "挑战", Glaze.Amber),
            SmallButton(out btn_saoDang, "扫荡"),
            SmallButton(out btn_paiQianDetail, "派遣").Hidden(),
            Column(Icon("Kit/lock", 72), Caption("未解锁")).Gap(0).As(out trans_lock)).Width(176));

    SingleMiJingLevelData levelData => Arg<SingleMiJingLevelData>(0);

    MiJingLevelSetting levelSetting => DataTable.miJingLevelDic[levelData.LevelId];

    SingleMiJingPaiQianData Realm => MiJingManager.Instance.RealmOf(levelData.MiJingId);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        today = MiJingDay.Of(levelSetting, (CurWeekType)Realm.WeekType);
        addBtnListener(btn_guard, () => WithStamina(
            () => BattleManager.Instance.StartMiJingGuardBattle(levelSetting, today.Enemies.SplitIds())));
        addBtnListener(btn_saoDang, () => WithStamina(
            () => BattleManager.Instance.SaoDang(BattleType.MiJingGuardBattle, levelSetting.id)));
        addBtnListener(btn_paiQianDetail, () => Ui.Open<PaiQianHarvestPanel>(levelData));
        RegisterEvent(TheEventType.OnSaoDang, sweep =>
        {
            // Sweeps of other battle types raise the same event and are passed over. Redrawing
            // updates the count but leaves today alone, since only Init sets it.
            if (sweep.Arg<BattleType>(0) == BattleType.MiJingGuardBattle)
                OnOpenIng();
        });
    }

    public override void OnOpenIng()
    {
        txt_title.Text = levelSetting.des;
        Refill<ShowTipsItemView>(trans_itemGrid, DropIds().Select(id => ItemNeiCunData.Of(id, 0)))
            .ForEach(cell => cell.Resize(DropSize));
        // OnOpenIng can run more than once on the same view, so the old cost goes before a new one
        // is added. The amount shown is the constant that WithStamina requires; keep the two the
        // same.
        trans_consume.CloseViews();
        AddSingle<WithoutKuangConsumeView>(
            trans_consume, (int)PropertyIdType.Tili, ConstantVal.taoFaNeedTiLi, ConsumeType.Property);
        ShowStatus();
    }

    void ShowStatus()
    {
        var status = (MiJingLevelAccomplishType)levelData.AccomplishStatus;
        bool beaten = status == MiJingLevelAccomplishType.Accomplished;
        trans_lock.Active = status == MiJingLevelAccomplishType.Locked;
        btn_guard.Active = !trans_lock.Active;
        // A sweep needs an earlier win, while the guards can be fought again at any time once the
        // level is unlocked.
        btn_saoDang.Active = beaten;
        // The countdown takes the place of the count when a beaten level's realm has no rich wins
        // left, so the two labels are never shown together.
        txt_nextTime.Active = beaten && Realm.DayliHighNum < 1;
        txt_count.Active = !trans_lock.Active && !txt_nextTime.Active;
        txt_count.Text = beaten ? $"每日高额（{Realm.DayliHighNum}/{Realm.MaxDayliHighNum}）" : "首次";

        long lastWin = Realm.LastKillMonsterTime;
        // The helper's result is added to the last win as the seconds from then to the day's end.
        // After a win at 22:00 that is 7200, so at 23:30 there are 1800 left, shown as 0时30分. Once
        // the moment has passed, the time stays at zero.
        long seconds = Math.Max(0, lastWin + CGameTime.GetTo24TimeStampByTimeStamp(lastWin) - CGameTime.GetTimeStamp());
        txt_nextTime.Text = $"下次刷新：{seconds / 3600}时{seconds % 3600 / 60}分";
    }

    /// <summary>The graves of relics name sets in place of books; one blueprint of each set stands for it.</summary>
    IEnumerable<int> DropIds()
    {
        var books = today.Books.SplitIds();
        if (levelSetting.taoFaType.ToEnum<TaoFaType>() == TaoFaType.ShenQiMuDi)
        {
            // Three levels share a rarity: levels 1 to 3 give 1, levels 4 to 6 give 2.
            var rarity = MiJingManager.Instance.AwardRarityByMiJingLevel(levelSetting.level.ToInt32());
            // The draw is made at each refill, so the blueprint shown for a set can change when
            // the view is redrawn.
            books = books.ConvertAll(
                set => DataTable.FindTaoZhuangYuanPeiIdListByTaoZhuangType((EquipTaoZhuangType)set, rarity).PickRandom());
        }

        return books.Concat(today.Materials.SplitIds());
    }

    static void WithStamina(Action fight)
    {
        if (Stamina.Require(ConstantVal.taoFaNeedTiLi))
            fight();
    }
}
