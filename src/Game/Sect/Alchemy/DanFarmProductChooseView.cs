/*
 * Shows one recipe as a tappable card and reports the tap to the choice panel. The panel passes
 * the arguments in a fixed order, and the properties read them by position. OnOpenIng fills the
 * card from them, and the panel then calls OnChoose on each card to mark the chosen one.
 */
namespace Cloudpeak.Sect;

/// <summary>A pill and its recipe. Opened with its id, the choice panel, whether it is locked, and the reason why.</summary>
public sealed class DanFarmProductChooseView : SingleViewBase
{
    readonly Surface img_bg;
    readonly Image img_frame, img_icon;
    readonly Label txt_name, txt_locked;
    readonly Node trans_matGrid, btn_locked;

    public DanFarmProductChooseView()
    {
        btn = new Button(RowCard(
            Cell(out img_frame, out img_icon, 140),
            Lines(Label(out txt_name, TextStyle.Name), Slot(out trans_matGrid).Gap(Metrics.WideGap))).As(out img_bg))
        {
            Name = nameof(btn),
            PressedScale = 0.98f,
            Role = Role.TapArea,
        };
        // The lock layer lies over the button and blocks it. The tap handler does not test locked
        // itself.
        this.FillWidth().Add(
            btn.FillWidth(),
            new Box(Role.Picture, Palette.Scrim, 16).Fill().Float().Blocking().As(out btn_locked).Holding(
                Plate(Icon("Kit/lock", 40), Label(out txt_locked, TextStyle.Gilt with { Size = 30 }))
                    .Anchor(Anchor.TopRight, -20, -16)));
    }

    public Button btn { get; }

    /// <summary>
    /// Looked up at each read, so it needs the arguments set and an id that the item table has.
    /// </summary>
    public ItemSetting itemSetting => DataTable.itemDic[Arg<int>(0)];

    public bool locked => Arg<bool>(2);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => Arg<ChooseFarmProductMatPanel>(1).OnChoosed(this));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_frame.SetSprite("Kit/cell_empty");
        img_icon.ShowItemIcon(itemSetting.Id);
        txt_name.Text = itemSetting.name;
        btn_locked.Active = locked;
        txt_locked.Text = Arg(3, "");
        trans_matGrid.ShowCost(LianDanManager.RecipeOf(itemSetting.Id));
        // Cards open unmarked; the panel marks its first choice after all have been added.
        OnChoose(false);
    }

    public void OnChoose(bool chosen) => img_bg.ShowChosen(chosen);
}
