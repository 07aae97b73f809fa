namespace Cloudpeak.World;

/// <summary>A leaf that sways about where it appeared as it falls. Arguments: that place, the panel and the kind.</summary>
public sealed class LeafView : SingleViewBase
{
    /// <summary>Seconds until it is full grown and can be tapped.</summary>
    const float sizeChangeTime = 2;

    const float BudScale = 0.5f, CollectSeconds = 0.1f;

    readonly Image icon;
    readonly Figure anim;
    readonly Trail trail;

    Direction curDirection;
    float curHorizontalSpeed, curHorizontalAcceleration, curVerticalSpeed;
    float directionChangeTime, directionChangeTimer;
    bool canClick;

    public LeafView()
    {
        var area = new PointerArea().Size(140);
        area.Pressed += _ => OnClick();
        this.Float().Add(new Trail { Thickness = 10, Lifetime = 0.6f }.Tint(Palette.PaperLight.WithAlpha(0.5f)).As(out trail),
            Icon(out icon, 120), new Figure("Ui/leaf").As(out anim), area);
    }

    public LeafIdType curIdType => Arg<LeafIdType>(2);

    Vector2 initPos => Arg<Vector2>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        (curHorizontalSpeed, curHorizontalAcceleration) = (RandomManager.Next(0, 60), RandomManager.Next(120, 220));
        (curVerticalSpeed, directionChangeTime) = (RandomManager.Next(150, 250), RandomManager.Next(5, 10) * 0.1f);
        (Position, curDirection) = (initPos, Direction.Right);
        anim.Active = canClick = false;
        icon.SetSprite(ConstantVal.ReceiveLeafPath + DataTable.leafDic[(int)curIdType].iconName);
        icon.Dissolve = 0;
        icon.SetScale(BudScale);
        trail.Clear();
        this.After(sizeChangeTime, () =>
        {
            icon.SetScale(1);
            canClick = true;
        });
    }

    public override void OnOpenIng() => TryChangeDirection();

    /// <summary>Only the first tap on a grown leaf counts.</summary>
    public void OnClick()
    {
        if (!canClick)
            return;

        canClick = false;
        Arg<ReceiveLeafPanel>(1).OnClickedLeaf(this);
    }

    public void OnClickEffect()
    {
        anim.Active = curIdType != LeafIdType.LeafBroken;
        if (anim.Active)
            anim.Play("leafGet");
        else
            icon.TweenNumber(0, 1, CollectSeconds, share => icon.Dissolve = share);
        this.After(CollectSeconds, Close);
    }

    protected override void OnFixedUpdate(float deltaTime)
    {
        directionChangeTimer += deltaTime;
        if (directionChangeTimer >= directionChangeTime || MathF.Abs(Position.X) >= ReceiveLeafPanel.Wall)
            TryChangeDirection();

        // Its late turns swing it ever wider, so the walls also stop it: it must stay where it can be tapped.
        curHorizontalSpeed += curHorizontalAcceleration * deltaTime;
        if (MathF.Abs(Position.X) >= ReceiveLeafPanel.Wall && curHorizontalSpeed * Position.X > 0)
            curHorizontalSpeed = 0;

        Position += new Vector2(curHorizontalSpeed, -curVerticalSpeed) * deltaTime;
        icon.Rotation = float.RadiansToDegrees(MathF.Atan2(curHorizontalSpeed, curVerticalSpeed));
        if (Position.Y <= ReceiveLeafPanel.EndLine)
            Close();
    }

    void TryChangeDirection()
    {
        var towardsStart = Position.X < initPos.X ? Direction.Right : Direction.Left;
        if (towardsStart != curDirection)
            (curDirection, curHorizontalAcceleration) = (towardsStart, -curHorizontalAcceleration);
        directionChangeTimer = 0;
    }
}
