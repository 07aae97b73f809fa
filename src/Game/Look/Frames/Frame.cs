namespace Cloudpeak.Look;

/// <summary>A frame's title: a text, or a label made by <see cref="Kit.Title"/> when the panel sets it later.</summary>
public readonly record struct FrameTitle(Label Label)
{
    public static implicit operator FrameTitle(string text) => new(new Label(text));

    public static implicit operator FrameTitle(Label label) => new(label);

    internal Label Gilded() => Label.Shrink().With(label => label.Style = TextStyle.Title with { Color = Palette.GoldLight });
}

/// <summary>All that surrounds a panel's content. It covers the screen and stops every tap.</summary>
public abstract class Frame : Node
{
    private protected Frame(Button closeButton, ReadOnlySpan<Node> content)
    {
        CloseButton = closeButton.Named("btn_emptyClose");
        Body = Column(content).Gap(20);
        this.Fill().Blocking();
    }

    public Button CloseButton { get; }

    /// <summary>The column that holds the content.</summary>
    public Column Body { get; }

    /// <summary>What moves when the frame opens.</summary>
    public abstract Node Sheet { get; }

    /// <summary>What closes the frame at a tap beside its content, if anything.</summary>
    public DismissArea? DismissArea
    {
        get;
        private protected init
        {
            field = value;
            if (value is not null)
                value.HoldsAChoice = HoldsAChoice;
        }
    }

    /// <summary>Leaves the player no way out but the panel's own buttons.</summary>
    public virtual Frame WithoutClose()
    {
        CloseButton.Active = false;
        return this;
    }

    /// <summary>
    /// Grows the sheet into place and fades in what it holds. The sheet itself is opaque from the first frame, so that
    /// nothing of a panel beneath shows through it, not even between the rows of a list.
    /// </summary>
    public virtual void Enter()
    {
        Body.KillTweens();
        Sheet.GrowIn();
        Body.FadeIn();
        DismissArea?.Sleep(DismissArea.HoldsAChoice);
    }

    /// <summary>Whether a tap beside the content makes a choice that the panel's buttons also offer, rather than only going on.</summary>
    private protected virtual bool HoldsAChoice => false;
}
