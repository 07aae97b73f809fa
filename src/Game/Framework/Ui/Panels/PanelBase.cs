namespace Cloudpeak.Framework;

/// <summary>A screen or pop-up. It covers its layer, but takes taps only where its layout does.</summary>
public abstract partial class PanelBase : EntityBase, IComparable<PanelBase>
{
    bool holdsCalendar;

    protected PanelBase()
    {
        FillAxes = Axes.Both;
        trans_content = this;
    }

    /// <summary>Closes the panel, unless <see cref="Init"/> has bound it to something else.</summary>
    public Button? btn_emptyClose { get; protected set; }

    public Node trans_content { get; protected set; }

    /// <summary>Whether the game calendar stands still while the panel is open.</summary>
    public bool blockTime { get; protected set; }

    /// <summary>Within a layer, a greater weight is drawn over a smaller.</summary>
    public int layerWeight { get; protected set; }

    /// <summary>Whether <see cref="OnClose"/> has run since the last opening.</summary>
    public bool closed { get; private set; }

    /// <summary>Never negative, so it suits only <see cref="CommonUtil.SelectSort"/>.</summary>
    public int CompareTo(PanelBase? other) => layerWeight > other?.layerWeight ? 1 : 0;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Clear();
    }

    public override void OnOpenIng()
    {
        if (btn_emptyClose is not null)
            addBtnListener(btn_emptyClose, Close);
        closed = false;
        if (blockTime && !holdsCalendar)
        {
            holdsCalendar = true;
            GameTimeManager.Instance.AddTimeBlockCount();
        }
        AuditionManager.Instance.PlayVoice(AudioClipType.FanShu);
    }

    public override void OnClose()
    {
        closed = true;
        if (!holdsCalendar)
            return;
        holdsCalendar = false;
        GameTimeManager.Instance.DeTimeBlockCount();
    }

    public sealed override void Close() => PanelManager.Instance.ClosePanel(this);

    public sealed override void addBtnListener(Button? btn, Action? listener, bool changeScale = true)
    {
        if (btn is null)
            Log.Error("按钮没赋值");
        base.addBtnListener(btn, listener, changeScale);
    }

    private protected override void PlayClickSound() => AuditionManager.Instance.PlayVoice(AudioClipType.Click);
}
