namespace Cloudpeak.Framework;

/// <summary>
/// A notice line that stays a while in sight, then rises and fades. Arguments: a <see cref="TongZhiType"/> and the text; for a gain or
/// loss also a <see cref="ConsumeType"/>, the id and the amount.
/// </summary>
public sealed class SingleTongZhiView : SingleViewBase
{
    const float stayTime = 3;
    const float LeaveTime = 0.8f;
    const float Rise = 60;

    readonly Node bg, trans_common, trans_consume;
    readonly Label txt, txt_consumeTxt, txt_consumeNumTxt;
    readonly Image img_consumeIcon;

    public SingleTongZhiView()
    {
        var style = TextStyle.Body with { Size = 30 };
        this.MaxWidth(760).PassThrough();
        bg = Add(new Surface("Kit/well_night", Ground.Night).Pad(20, 8).Holding(
            Row(Label(out txt, style).Align(Anchor.Left)).As(out trans_common),
            Row(Label(out txt_consumeTxt, style), Icon(out img_consumeIcon, 44), Label(out txt_consumeNumTxt, style).NoWrap())
                .Gap(Metrics.SmallGap).As(out trans_consume)));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        if (Arg<TongZhiType>(0) == TongZhiType.Consume)
            ShowAmount(Arg<string>(1), Arg<ConsumeType>(2), Arg<int>(3), Arg<int>(4));
        else
            Show(TongZhiType.Common, Arg<string>(1));

        (bg.Alpha, bg.Shift) = (1, Vector2.Zero);
        (stayed, leaving, Seen) = (0, false, true);
    }

    public override void Clear() => bg.KillTweens();

    /// <summary>How long the notice has stood in sight, toward <see cref="stayTime"/>.</summary>
    float stayed;

    bool leaving;

    /// <summary>
    /// Whether the notice can be read where it stands, as its column last looked: one that a window opened after it hides,
    /// as a message over the whole screen, waits there for its time until it shows again.
    /// </summary>
    internal bool Seen { get; set; } = true;

    /// <summary>The box that the notice is read by.</summary>
    internal Rect Box => bg.WorldBounds;

    /// <summary>Counts the notice's stay while it is in sight, then lets it rise and fade.</summary>
    protected override void OnLateUpdate(float deltaTime)
    {
        if (leaving || !Seen || (stayed += deltaTime) < stayTime)
            return;
        leaving = true;
        bg.FadeTo(0, LeaveTime);
        bg.ShiftTo(new Vector2(0, Rise), LeaveTime).OnComplete(Close);
    }

    /// <summary>Shows a line of its kind: a plain text, or for a gain or loss the word that says which.</summary>
    internal void Show(TongZhiType type, string text)
    {
        trans_consume.Active = type == TongZhiType.Consume;
        trans_common.Active = !trans_consume.Active;
        txt.SetText(text);
    }

    void ShowAmount(string text, ConsumeType type, int id, int amount)
    {
        var (name, icon) = type.Describe(id);
        bool gain = amount >= 1;
        Show(TongZhiType.Consume, gain ? "获得" : "失去");
        txt_consumeTxt.SetText(text.IsBlank() ? txt.Text : text);
        img_consumeIcon.SetSprite(icon);
        txt_consumeNumTxt.SetText(gain ? $"{name}+{amount}" : $"{name}{amount}");
        txt_consumeNumTxt.Color = gain ? Color.Green : Color.Red;
    }
}
