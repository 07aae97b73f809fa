/*
 * Shows one hall's record and keeps it current. Init takes the record and subscribes to events,
 * and OnOpenIng fills the labels from it. The upgrade button only asks BuildingManager for the
 * change, and the labels move when an event brings a record back. Both event handlers pass through
 * Adopt, which turns away records of other halls.
 */
namespace Cloudpeak.Sect;

/// <summary>
/// The panel of one of the sect's halls: its disciples, its level and the next one's price. Opened with the hall.
/// </summary>
public abstract class BuildingPanelBase : PanelBase
{
    readonly int buildIdType;
    readonly Label txt_name, txt_studentNum, txt_lv;
    readonly Button btn_distributeStudent, btn_upgrade;
    readonly Node trans_notMaxLevel, trans_upgradeNeedGrid, trans_haveMaxLevel;

    /// <param name="buildIdType">The <see cref="BuildingIdType"/> whose upgrade table applies.</param>
    protected BuildingPanelBase(int buildIdType)
    {
        this.buildIdType = buildIdType;
        Body = TallPopup(Title(out txt_name),
            RowCard(Caption("弟子"), Value(out txt_studentNum), Spacer(), SmallButton(out btn_distributeStudent, "分配")),
            RowCard(
                Caption("等级"), Value(out txt_lv), Spacer(),
                Row(Slot(out trans_upgradeNeedGrid), SmallButton(out btn_upgrade, "升级", Glaze.Amber)).As(out trans_notMaxLevel),
                Seal("已满级").As(out trans_haveMaxLevel))).Body;
    }

    /// <summary>Where a derived panel adds what it shows under the common lines.</summary>
    protected Column Body { get; }

    /// <summary>
    /// Starts as an empty record so that it is not null before Init; Init and Adopt then replace
    /// the whole object.
    /// </summary>
    protected SingleBuildingData buildingData { get; private set; } = new();

    protected BuildingSetting? setting => DataTable.FindBuildingSetting(buildingData.SettingId);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        buildingData = Arg<SingleBuildingData>(0);
        addBtnListener(btn_distributeStudent, OnOpenDistributeSlider);
        addBtnListener(btn_upgrade, OnClickedUpgrade);
        RegisterEvent(TheEventType.ChangeBuildingStudentNum, OnSuccessChangeStudentNum);
        RegisterEvent(TheEventType.BuildingUpgrade, OnSuccessUpgradeBuilding);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshStudentShow();
        RefreshUpgradeShow();
        txt_name.Text = setting?.name ?? "";
    }

    protected virtual void RefreshUpgradeShow()
    {
        // A null price is taken as the top level: the label reads Max, the seal takes the place of
        // the upgrade row, and no price is drawn.
        long? price = BuildingManager.Instance.UpgradePrice(buildIdType, buildingData.CurBuildLevel);
        txt_lv.Text = price is null ? "Max" : $"{buildingData.CurBuildLevel}";
        (trans_haveMaxLevel.Active, trans_notMaxLevel.Active) = (price is null, price is not null);
        // Emptied before the early return, so that the last price does not linger at the top level
        // and repeated refreshes do not pile up views.
        trans_upgradeNeedGrid.CloseViews();
        if (price is not { } stones)
            return;

        AddSingle<ItemShowView>(trans_upgradeNeedGrid, new ItemData { SettingId = ItemIdType.LingShi, Count = (ulong)stones });
    }

    protected virtual void OnClickedUpgrade() => BuildingManager.Instance.Upgrade(buildingData.SettingId);

    protected virtual void RefreshStudentShow() =>
        txt_studentNum.Text = $"{buildingData.StudentNum}/{buildingData.MaxStudentNum}";

    // The roster is counted; its stored count is kept by no rule.
    protected virtual void OnOpenDistributeSlider() =>
        Ui.Open<DistributeSliderPanel>(this, Math.Min(Live.Roster.allStudentList.Count, buildingData.MaxStudentNum));

    void OnSuccessChangeStudentNum(object?[] args)
    {
        if (Adopt(args.Arg<SingleBuildingData>(0)))
            RefreshStudentShow();
    }

    void OnSuccessUpgradeBuilding(object?[] args)
    {
        if (!Adopt(args.Arg<SingleBuildingData>(0)))
            return;

        RefreshUpgradeShow();
        // The head count is redrawn too, because its maximum is read from the record just adopted.
        RefreshStudentShow();
    }

    /// <summary>
    /// Takes over the event's record if it has this hall's SettingId, and tells whether it did. The
    /// events reach the panel whichever hall they concern, so a handler must stop on false.
    /// </summary>
    bool Adopt(SingleBuildingData hall)
    {
        if (hall.SettingId == buildingData.SettingId)
            buildingData = hall;
        return hall.SettingId == buildingData.SettingId;
    }
}
