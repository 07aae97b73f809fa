namespace Cloudpeak.Engine.Widgets;

/// <summary>One line of text that the player edits. It has no look of its own: give it a plate, or put it on one.</summary>
public partial class TextField : PointerArea
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 3;
    const float PlaceholderAlpha = 0.45f;

    readonly Node window;
    readonly Label label, placeholder;
    readonly Box caret, underline;
    string text = "", composition = "";
    int caretIndex;
    Routine? blinking;

    public TextField(TextStyle? style = null, string placeholder = "")
    {
        style ??= TextStyle.Default;
        label = new Label("", style) { ReadsTags = false }.NoWrap().Anchor(Anchor.Left).Float();
        this.placeholder = new Label(placeholder, style).Shrink().Anchor(Anchor.Left).Alpha(PlaceholderAlpha);
        caret = new Box(Role.Picture, style.Color).Size(CaretWidth, style.Size * 1.1f).Anchor(Anchor.Left).Float().Hidden();
        underline = new Box(Role.Picture, style.Color).Size(0, 2).Anchor(Anchor.Left).Float();
        window = Add(new Node().Fill().Clip().MinWidth(style.Size * 6).Holding(this.placeholder, label, underline, caret));
        window.MinHeight(style.Size * style.LineHeight);
    }

    /// <summary>Raised when the text has changed, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key, before the field loses the focus.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the focus.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Text set from code is taken as it is: the filter and the limit are for the player.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set => Edit(value ?? "", value?.Length ?? 0);
    }

    /// <summary>The most UTF-16 code units that the player can enter; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Says which typed or pasted characters are let in.</summary>
    public Func<char, bool>? Filter { get; set; }

    /// <summary>Asked before each typed or pasted character whether the text may become this.</summary>
    public Func<string, bool>? Accepts { get; set; }

    /// <summary>Shows dots in place of the characters.</summary>
    public bool IsSecret { get; init; }

    public bool IsFocused => Keyboard.Focused == this;

    /// <summary>Where the caret is in the world, for the input method's candidate list.</summary>
    public Rect CaretBounds => caret.WorldBounds;

    public void Focus()
    {
        if (IsFocused || !ActiveInHierarchy)
            return;
        Keyboard.Focused?.Blur();
        Keyboard.Focused = this;
        Refresh();
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        Keyboard.Focused = null;
        Compose("");
        EditEnded?.Invoke(text);
    }

    protected override void OnPress(PointerEvent e)
    {
        float x = label.ToLocal(e.Position).X - label.Bounds.Left;
        caretIndex = Boundaries().MinBy(index => Math.Abs(WidthOf(text[..index]) - x));
        Focus();
        Compose("");
        base.OnPress(e);
    }

    protected override void OnDisable() => Blur();

    string Shown(string part) => IsSecret ? new string('•', part.Length) : part;

    float WidthOf(string part) =>
        new Paragraph(RichText.Parse(Shown(part), label.Style.Bold, readTags: false), label.Style.LetterSpacing).NaturalWidth
        * label.FontSize;

    void Refresh()
    {
        label.Text = Shown(text.Insert(caretIndex, composition));
        placeholder.Alpha = label.Text.Length == 0 ? PlaceholderAlpha : 0;
        caret.Active = underline.Active = IsFocused;
        label.Offset = default;
        blinking?.Stop();
        if (IsFocused)
            ShowCaret();
    }

    /// <summary>Slides the text left as far as it takes to keep the caret in sight.</summary>
    void ShowCaret()
    {
        float start = WidthOf(text[..caretIndex]), composed = WidthOf(composition);
        float slide = Math.Min(0, window.Width - CaretWidth - start - composed);
        label.Offset(slide, 0);
        underline.Width(composed).Offset(slide + start, -label.FontSize * 0.58f);
        caret.Offset(slide + start + composed, 0).Alpha(1);
        blinking = this.Every(BlinkSeconds, () => caret.Alpha = 1 - caret.Alpha);
    }
}
