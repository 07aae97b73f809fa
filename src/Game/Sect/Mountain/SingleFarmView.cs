namespace Cloudpeak.Sect;

/// <summary>One production building on the mountain. Opened with its record and the mountain panel.</summary>
public sealed partial class SingleFarmView : SingleViewBase
{
    const float GainScale = 0.3f, AllOutGainScale = 0.5f;

    /// <summary>
    /// Where the full-power button stands from the top corner of the building at the side that it takes: a little in from
    /// that side, and down over the roof.
    /// </summary>
    static readonly Vector2 ButtonInset = new(4, -30);

    public SingleDanFarmData singleDanFarmData => Arg<SingleDanFarmData>(0);

    SingleDanFarmData Farm => singleDanFarmData;

    MountainPanel Mountain => Arg<MountainPanel>(1);

    static LianDanManager Rules => LianDanManager.Instance;

    /// <summary>All jobs advance together, but only the kind at the head of the queue is shown as under way.</summary>
    bool IsWaitingInQueue => Live.Save.AllDanFarmData.ReBuildingIndexList is [var head, ..] && head != Farm.SettingId;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_buildNew, () => Ui.Open<NewDanFarmBuildPanel>());
        addBtnListener(btn_zone, () => Rules.RequestQuanLi(Farm));
        addBtnListener(btn_accomplishImmediately, () => Rules.RequestFinishConstruction(Farm));

        this.RegisterFarmEvents(Farm, ShowContent, TheEventType.StartFarmBuild, TheEventType.StopDanFarmRebuildProcess,
            TheEventType.StopMatDanFarmProduce, TheEventType.ChangeLianDanStatus);
        this.RegisterFarmEvents(Farm, OnUpgradeStarted, TheEventType.UpgradeDanFarm);
        this.RegisterFarmEvents(Farm, OnBatchStarted, TheEventType.StartMatDanFarmProduce);
        this.RegisterFarmEvents(Farm, () => ShowConstruction(tween: true), TheEventType.DanFarmRebuildProcess);
        this.RegisterFarmEvents(Farm, ShowProduction, TheEventType.DanFarmProduceProcess);
        this.RegisterFarmEvents(Farm, ShowGain, TheEventType.DanFarmProduceAItem);
        this.RegisterFarmEvents(Farm, ShowSeats, TheEventType.OnZuoZhenStudent, TheEventType.StopZuoZhenStudent);
        this.RegisterFarmEvents(Farm, QuanLiShow, TheEventType.QuanLiDanFarm, TheEventType.EndQuanLiDanFarm);
        this.RegisterFarmEvents(Farm, Close, TheEventType.RemoveDanFarm);
        RegisterEvents(QuanLiShow, TheEventType.PropertyAdd, TheEventType.PropertyDecrease);
        RegisterEvent(TheEventType.OnMountainScrollMove, () =>
        {
            TakeTheClearSide(btn_zone);
            KeepHasteClear();
        });
        RegisterEvents(ShowPlot, TheEventType.UnlockDanFarm, TheEventType.ShowUnlockFarmPosStatus);
        RegisterEvent(TheEventType.QuitBuildingMode, () => this.NextFrame(KeepHasteClear));
        BindMoving();
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Position = Farm.Site;
        ShowPlot();
        if (!trans_content.Active)
            return;

        img_range.SetSprite(Farm.Setting.Footprint);
        img_produceBar.ShowProgress(CycleShare(daysAhead: 0), tween: false);
        ShowContent();
    }

    public override void Clear()
    {
        base.Clear();
        this.CloseViews();
        OnFinishLongPress();
        PutDown();
    }

    /// <summary>Opens the building's panel.</summary>
    public void OnClickedFarm()
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        Rules.OnClickedFarm(Farm);
    }

    float CycleShare(int daysAhead) =>
        Farm.ProcessSpeed == 0 ? 0 : (float)(Farm.ProcessSpeed - Farm.ProcessDanTimer + daysAhead) / Farm.ProcessSpeed;

    void ShowPlot()
    {
        trans_lock.Active = !Farm.Unlocked && ZongMenManager.Instance.JudgeIfCanUnlockFarm();
        trans_empty.Active = Farm is { Unlocked: true, IsEmpty: true };
        trans_content.Active = Farm is { Unlocked: true, IsEmpty: false };
    }

    void ShowContent()
    {
        icon.SetSprite(Farm.Setting.Picture);
        icon.Alpha = Farm.IsUnderConstruction ? 0.45f : 1;
        txt_name.Text = Farm.Setting.name;
        txt_level.Text = $"{Farm.CurLevel}";
        trans_level.Active = Farm.CurLevel > 0;
        img_scaffold.Active = trans_rebuilding.Active = Farm.IsUnderConstruction;
        trans_valid.Active = !Farm.IsUnderConstruction;
        if (Farm.IsUnderConstruction)
            ShowConstruction(tween: false);

        trans_produceBar.Active = Farm.IsWorking && Farm.Work != DanFarmWorkType.Special;
        obj_pause.Active = !Farm.IsWorking && Farm.NeedForeItemId != 0;
        trans_zuoZhenStudentPosParent.Active = Farm.Kind is not (DanFarmType.CangKu or DanFarmType.SpecialJiaCheng);
        ShowSeats();
        QuanLiShow();
    }

    void ShowConstruction(bool tween)
    {
        img_rebuildProcess.ShowProgress((float)(Farm.RebuildTotalTime - Farm.RemainTime) / Farm.RebuildTotalTime, tween);
        trans_accomplishImmediately.Active = !IsWaitingInQueue;
        txt_rebuilding.Text = IsWaitingInQueue ? "等待队列" : $"剩余{GameTimeManager.GetYearMonthWeekByDay(Farm.RemainTime)}";
        txt_accomplishImmediatelyTiliNeed.Text = $"-{LianDanManager.StaminaToSkip(Farm.RemainTime)}";
        KeepHasteClear();
    }

    /// <summary>
    /// Sets the site's 加速 where it hides none of the names around, its own and its neighbours', as the field's just above
    /// it, then none of the controls, and then none of the pictures of the buildings and landmarks beside it, as the ✗ and ✓
    /// of a new building keep clear; it looks again as the mountain pans. While a building is in hand it stays, for the ✗ and
    /// ✓ keep off it, and it looks again once that building is put down or let go.
    /// </summary>
    void KeepHasteClear()
    {
        if (!trans_accomplishImmediately.ActiveInHierarchy || BuildingManager.Instance.InBuildingMode)
            return;
        trans_accomplishImmediately.KeepClear(HasteOverTheSite, icon.WorldBounds.Union(img_range.WorldBounds), Mountain,
            trans_accomplishImmediately);
    }

    /// <summary>What the site's 加速 spoils where it stands, of what it keeps clear (<see cref="Placing.Spoils"/>).</summary>
    public Harm HasteSpoils() => Placing.Spoils(trans_accomplishImmediately, Mountain, trans_accomplishImmediately);

    void ShowSeats()
    {
        foreach (var (seat, open, onlyId) in trans_zuoZhenContentList.Zip(Farm.PosUnlockStatusList, Farm.ZuoZhenStudentIdList))
            seat.Show(open, onlyId);
    }

    void QuanLiShow()
    {
        btn_zone.Active = Farm is { Work: DanFarmWorkType.Common, OpenQuanLi: false };
        TakeTheClearSide(btn_zone);
        btn_zone.Grey = !Rules.JudgeIfCanQuanLi(Farm);
        obj_fire.Active = Farm is { OpenQuanLi: true, IsWorking: true };
        trans_remainZoneTime.Active = Farm.OpenQuanLi;
        txt_remainZoneTime.Text = Farm.QuanLiTimeLeft;
    }

    /// <summary>
    /// The full-power button stands on the side of the building where the player sees most of it: the side that the head-up
    /// display's groups of buttons, as the main screen's side columns (<see cref="HeadUpCover.Groups"/>), and the screen's
    /// edges hide least of; of sides alike, the one that faces the middle of the screen. It looks again each time the
    /// mountain pans, so that it stands where the building stands now, not where it stood when its state last changed.
    /// </summary>
    void TakeTheClearSide(Node button)
    {
        Anchor[] sides = WorldBounds.Center.X > Stage.Bounds.Center.X ? [Anchor.TopLeft, Anchor.TopRight] : [Anchor.TopRight, Anchor.TopLeft];
        var hiding = Hiding();
        var side = Placement.Best(sides, side => new Cost(Clearance.Among(BoxAt(button, side), [(Spoil.Control, hiding)])))!.Value.Place;
        if (button.Anchor != side)
            button.Anchor(side, side == Anchor.TopLeft ? ButtonInset.X : -ButtonInset.X, ButtonInset.Y);
    }

    /// <summary>
    /// The box that the button takes at a side of the building: where it stands, or that turned over across the middle of what
    /// holds it, where it stands at the other.
    /// </summary>
    static Rect BoxAt(Node button, Anchor side)
    {
        var box = button.WorldBounds;
        return button.Anchor == side ? box : box with { X = 2 * button.Parent!.WorldBounds.Center.X - box.Right };
    }

    /// <summary>
    /// What hides a building's button from the player: the head-up groups as they stand, and what lies past the screen's edges,
    /// seen once a frame while the layout stands for every building that looks.
    /// </summary>
    static IReadOnlyList<Rect> Hiding()
    {
        if (hiding is not { } seen || seen.Frame != Stage.FrameCount || seen.Layout != Stage.LayoutVersion || seen.Root != Stage.Root)
        {
            var screen = Stage.Bounds;
            Rect[] beyond = [.. new Vector2[] { new(-1, 0), new(1, 0), new(0, -1), new(0, 1) }.Select(way => screen.Moved(way * screen.Size))];
            hiding = seen = (Stage.Root, Stage.FrameCount, Stage.LayoutVersion, [.. HeadUpCover.Groups(), .. beyond]);
        }
        return seen.Boxes;
    }

    static (Node Root, long Frame, long Layout, Rect[] Boxes)? hiding;

    static SingleFarmView() => StaticState.OnReset(() => hiding = null);

    void ShowProduction()
    {
        if (Farm.ProcessSpeed == Farm.ProcessDanTimer)
            img_produceBar.ShowProgress(0, tween: false);
        img_produceBar.ShowProgress(CycleShare(daysAhead: 1), tween: true);
        txt_remainZoneTime.Text = Farm.QuanLiTimeLeft;
    }

    void ShowGain()
    {
        trans_flyAnimParent.SetScale(Farm.OpenQuanLi ? AllOutGainScale : GainScale);
        var gain = ItemNeiCunData.Of(Farm.ProductSettingId, Rules.CalcDanPrice(Farm));
        AddSingle<GetItemFlyUpAnimView>(trans_flyAnimParent, trans_flyAnimParent.WorldPosition, gain);
    }

    void OnUpgradeStarted()
    {
        OnOpenIng();
        BringToFront();
    }

    void OnBatchStarted()
    {
        ShowContent();
        ShowProduction();
    }
}
