namespace Cloudpeak.Items;

/// <summary>Shows what was received, one cell after another. The argument is a list of <see cref="ItemNeiCunData"/>.</summary>
public class GetAwardPanel : PanelBase
{
    const float delayTime = 0.06f;
    const float MaxGridHeight = 660;

    readonly Node trans_grid;
    readonly ScrollView scroll;
    readonly Button btn_fanAll;
    readonly OverlayFrame overlay;

    /// <summary>The cells that are still to be revealed.</summary>
    readonly Queue<GetAwardItemView> hidden = [];
    float delayTimer;

    public GetAwardPanel() : this("恭喜获得")
    {
    }

    /// <summary>
    /// <paramref name="details"/> go under the cells. 全部翻开 stands in the prompt's place while cells are hidden.
    /// </summary>
    protected GetAwardPanel(string title, params ReadOnlySpan<Node> details)
    {
        overlay = (OverlayFrame)Overlay(
        [
            Stack(Rays(760),
                RedPlate(Label(title, TextStyle.Title with { Color = Palette.GoldLight })).Height(104).MinWidth(520)),
            NightCard(new ScrollView(GridSlot(out trans_grid, 5).Pad(0, Metrics.Gap))
                .FillWidth().MaxHeight(MaxGridHeight).As(out scroll)),
            .. details,
        ]);
        overlay.InPromptPlace(SmallButton(out btn_fanAll, "全部翻开"));
    }

    protected List<ItemNeiCunData> itemList => [.. Args.ArgOrDefault<IEnumerable<ItemNeiCunData>>(0) ?? []];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_fanAll, () => Reveal(hidden.Count));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowAwards(itemList);
        AuditionManager.Instance.PlayVoice(AudioClipType.MakeFinish);
    }

    public override void Clear()
    {
        base.Clear();
        trans_grid.CloseViews();
        hidden.Clear();
    }

    /// <summary>Lays out the cells anew, and starts to reveal them.</summary>
    protected void ShowAwards(IEnumerable<ItemNeiCunData> awards)
    {
        trans_grid.CloseViews();
        hidden.Clear();
        foreach (var award in awards)
            hidden.Enqueue(AddSingle<GetAwardItemView>(trans_grid, award));
        scroll.ScrollToStart();
        Reveal(1);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (hidden.Count > 0 && (delayTimer += deltaTime) >= delayTime)
            Reveal(1);
    }

    void Reveal(int count)
    {
        for (int i = 0; i < count && hidden.TryDequeue(out var cell); i++)
            cell.StartAnim();
        delayTimer = 0;
        btn_fanAll.Active = hidden.Count > 0;
        overlay.PromptShown = !btn_fanAll.Active;
    }
}
