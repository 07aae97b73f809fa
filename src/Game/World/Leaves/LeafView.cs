namespace Cloudpeak.World;

/// <summary>
/// A leaf that sways about where it appeared as it falls. Arguments: that place, the panel and the kind. It falls as a bud,
/// at half its size, until it has grown (<see cref="Grow"/>): only a grown leaf can be picked, and only once. That is the
/// mini-game's rule of growth, which the player sees in the leaf's size, not a guard against a press too soon after the
/// leaf came, which is the tap policy's alone (<see cref="TapPolicy.ReactionTime"/>).
/// </summary>
public sealed class LeafView : SingleViewBase
{
    /// <summary>Seconds that a leaf falls as a bud before it is grown and can be picked.</summary>
    const float sizeChangeTime = 2;

    const float BudScale = 0.5f, CollectSeconds = 0.1f;

    readonly Image icon;
    readonly Figure anim;
    readonly Trail trail;

    Direction curDirection;
    float curHorizontalSpeed, curHorizontalAcceleration, curVerticalSpeed;
    float directionChangeTime, directionChangeTimer;

    /// <summary>Whether the leaf is grown and not picked yet.</summary>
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
        this.After(sizeChangeTime, Grow);
    }

    /// <summary>The bud takes its full size, and can be picked from now on.</summary>
    void Grow()
    {
        icon.SetScale(1);
        canClick = true;
    }

    public override void OnOpenIng() => TryChangeDirection();

    /// <summary>Picks the leaf: a tap on a bud, or on a leaf already picked, counts nothing.</summary>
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
