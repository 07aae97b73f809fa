namespace Cloudpeak.Sect;

// Tapping a tile, picking it up by a long press, and putting it down elsewhere.
public sealed partial class SingleFarmView
{
    const float longPressMaxTime = 2;

    bool moveAvailable;

    /// <summary>How long the press had lasted as the pick-up began, on the tap rules' clock, which times the hold.</summary>
    float pickUpFrom;

    /// <summary>Whether a long press is picking the tile up; only then does it count the time, and it rests in the ticks meanwhile.</summary>
    bool longPress
    {
        get => !Rests;
        set => Rests = !value;
    }

    /// <summary>Whether this tile is the one being moved. Only then does it take a drag away from the map.</summary>
    public bool choosed
    {
        get;
        private set
        {
            field = trans_moving.Active = value;
            pressBtn.dragAction = value ? OnDragging : null;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!longPress)
            return;

        float held = pressBtn.PressSeconds - pickUpFrom;
        img_longPressProcess.FillAmount = held / longPressMaxTime;
        if (held < longPressMaxTime)
            return;

        OnFinishLongPress();
        BuildingManager.Instance.EnterOnlyMovingBuildingMode(Farm);
        BeClicked();
    }

    void BindMoving()
    {
        longPress = false;
        addBtnListener(btn_cancelMoving, () => EventCenter.Broadcast(TheEventType.OnClickedSingleFarm, []));
        addBtnListener(btn_confirmMoving, ConfirmMove);
        RegisterEvent(TheEventType.OnClickedSingleFarm, e => OnAnyTileTapped(e.ArgOrDefault<SingleDanFarmData>(0)));
        RegisterEvent(TheEventType.Moving_overlapRes, e => OnOverlapAnswer(e.Arg<bool>(0), e.Arg<SingleDanFarmData>(1)));
        RegisterEvent(TheEventType.OnMountainScrollMove, ShowPos);
        RegisterEvent(TheEventType.QuitBuildingMode, PutDown);
    }

    void OnLongPress()
    {
        if (BuildingManager.Instance.InBuildingMode || longPress)
            return;
        longPress = img_longPressProcess.Active = true;
        pickUpFrom = pressBtn.PressSeconds;
    }

    void OnFinishLongPress()
    {
        longPress = img_longPressProcess.Active = false;
        img_longPressProcess.FillAmount = 0;
    }

    void BeClicked() => EventCenter.Broadcast(TheEventType.OnClickedSingleFarm, Farm);

    void OnAnyTileTapped(SingleDanFarmData? tapped)
    {
        bool isMine = tapped?.OnlyId == Farm.OnlyId;
        if (!BuildingManager.Instance.InBuildingMode)
        {
            if (isMine)
                OnClickedFarm();
        }
        else if (isMine)
        {
            choosed = true;
            BringToFront();
            AskOverlap();
        }
        else
        {
            Position = Farm.Site;
            PutDown();
        }
    }

    void OnDragging(PointerEvent e)
    {
        this.FollowPointer(e);
        AskOverlap();
    }

    void ShowPos()
    {
        if (!choosed)
            return;

        this.KeepOnScreen();
        AskOverlap();
    }

    void AskOverlap() => EventCenter.Broadcast(TheEventType.Moving_overlapSearch, img_range, Farm);

    void OnOverlapAnswer(bool overlaps, SingleDanFarmData moved)
    {
        if (moved.OnlyId != Farm.OnlyId)
            return;

        moveAvailable = !overlaps;
        img_range.Color = Placing.ColorFor(overlaps);
    }

    void ConfirmMove()
    {
        if (!moveAvailable)
            return;

        Farm.LocalPos.SetPos(Position.X, Position.Y);
        EventCenter.Broadcast(TheEventType.OnClickedSingleFarm, []);
    }

    void PutDown()
    {
        choosed = false;
        img_range.Color = default;
    }
}
