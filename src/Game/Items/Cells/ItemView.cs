namespace Cloudpeak.Items;

/// <summary>
/// An item's cell: the frame of its quality, its icon and the badge of refined (jinglian) equipment. The argument is the item.
/// <see cref="btn"/> is the cell itself: a derived view decorates it, or moves it into a layout of its own.
/// </summary>
public class ItemView : SingleViewBase
{
    const float IconShare = 0.8f;

    protected readonly Image img_bottom, img_icon;
    protected readonly Node obj_redPoint;

    readonly Node cell, trans_jingLian;
    readonly Label txt_jingLian;
    readonly float builtSize;

    public ItemView() : this(Metrics.CellSize)
    {
    }

    protected ItemView(float size)
    {
        builtSize = size;
        cell = Cell(out img_bottom, out img_icon, size);
        btn = new Button(cell).Named(nameof(btn))
            .WithTag(out trans_jingLian, out txt_jingLian, Palette.Azurite).WithRedDot(out obj_redPoint);

        // Until it is bound, taps go to whatever the cell lies in.
        btn.IgnoresPointer = true;
        Add(btn);
    }

    public Button btn { get; }

    public ItemNeiCunData itemData { get; set; } = new();

    public ItemSetting setting => itemData.setting;

    /// <summary>The level of equipment, and the short form of any other count.</summary>
    protected string CountText =>
        itemData.equipNeiCunData is { } piece ? $"Lv.{piece.curLevel}" : UIUtil.ShowBigCount(itemData.count);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        itemData = Arg(0, itemData);
        Resize(builtSize);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    public override void Clear()
    {
        base.Clear();
        img_bottom.CloseViews();
    }

    public override void addBtnListener(Button? btn, Action? listener, bool changeScale = true)
    {
        base.addBtnListener(btn, listener, changeScale);
        if (btn == this.btn)
            btn.IgnoresPointer = false;
    }

    /// <summary>Gives the cell another size for this opening.</summary>
    public void Resize(float size)
    {
        cell.Size(size);
        img_bottom.Size(size);
        img_icon.Size(size * IconShare);
    }

    public virtual void RefreshShow()
    {
        Clear();
        ShowBottom();
        ShowIcon();
        ShowJingLian();
    }

    public virtual void ShowBottom()
    {
        // An item of no quality would otherwise keep the frame of the last one shown here.
        img_bottom.SetSprite("Kit/cell_empty");
        CommonUtil.ShowItemFrameImg(img_bottom, itemData);
    }

    public virtual void ShowIcon() => CommonUtil.ShowItemIcon(img_icon, itemData);

    /// <summary>Makes a tap open the item's tips, for reading only, unless the cell is bound already.</summary>
    protected void BindTips() => addBtnListener(btn, () => PanelManager.Instance.OpenItemTips(itemData));

    void ShowJingLian()
    {
        int level = itemData.equipNeiCunData?.jingLianLv ?? 0;
        trans_jingLian.Active = level > 0;
        txt_jingLian.Text = $"{level}";
    }
}
