namespace Cloudpeak.BattleUi;

/// <summary>The floating number of one hit or heal. Arguments: the height of the number below it, and the result.</summary>
public sealed class DeHpTxtView : FinishKillEffect
{
    public const float LifeTime = 2;

    const float RiseTo = 40;
    const float PlainScale = 2, CritScale = 2.5f;
    const float critXOffset = -56, critYOffset = 0;

    static readonly (int Min, int Max) RdmXRange = (-10, 11);

    /// <summary>
    /// The range of the random gap of a number above the one before it in its group, lower bound included and upper excluded.
    /// It holds one value, so the gap is always a line of these digits, 64 high; a number that rises clear of others
    /// (<see cref="ClearOfOthers"/>) steps up by the same line.
    /// </summary>
    static readonly (int Min, int Max) RdmYRange = (64, 65);

    /// <summary>How many lines above where its group puts it a number may rise to come clear of those still showing.</summary>
    const int MostLinesUp = 8;

    /// <summary>How much of the digits' size their ink takes from top to bottom.</summary>
    const float DigitInk = 0.66f;

    const float DigitSize = 34;

    static readonly Color color_common = Color.FromBytes(255, 191, 0), color_crit = Color.FromBytes(231, 37, 66);
    static readonly Color color_heal = Color.FromBytes(0, 255, 0);

    readonly Label txt;
    readonly Image img_crit;

    public DeHpTxtView() : base(LifeTime) => Add(
        Image(out img_crit, "Battle/stroke_red").Size(128, 56).At(0, 0).Rotated(8).Holding(Label("暴击", TextStyle.Gilt).NoWrap()),
        Label(out txt, TextStyle.Digits.Outlined(Palette.Umber, 3.5f) with { Size = DigitSize }).NoWrap().At(0, 0));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var result = Arg<AttackResData>(1);
        bool heal = result.showDeHP >= 0, critical = !heal && result.ifCrit;
        float x = RandomManager.Next(RdmXRange.Min, RdmXRange.Max);
        float y = RandomManager.Next(RdmYRange.Min, RdmYRange.Max) + Arg<int>(0);

        txt.Text = $"{result.showDeHP}";
        txt.Color = heal ? color_heal : critical ? color_crit : color_common;
        txt.OutlineColor = critical ? Palette.PaperLight : heal ? Palette.Night : Palette.Umber;
        txt.SetScale(critical ? CritScale : PlainScale);
        Float(txt, Vector2.Zero);
        Position = new Vector2(x, ClearOfOthers(x, y));

        img_crit.Active = critical;
        if (critical)
            Float(img_crit, new Vector2(-txt.PreferredWidth * CritScale / 2 + critXOffset, critYOffset));
        SetScale(1.4f);
        this.ScaleTo(1, 0.15f);
    }

    /// <summary>
    /// The height of a number whose group would put it at <paramref name="wanted"/>: raised by whole lines, as little as brings
    /// it clear of every number still showing over the same fighter, for those of a group before this one rise on over the
    /// place where a new group starts.
    /// </summary>
    float ClearOfOthers(float x, float wanted)
    {
        if (Parent?.Parent is not { } holder)
            return wanted;
        List<Rect> shown = [.. holder.Descendants(activeOnly: true).OfType<DeHpTxtView>().Where(other => other != this)
            .Select(other => other.Line(other.Within(holder)))];
        var offset = Parent.Position;
        var heights = Placement.DownThenUp(wanted, RdmYRange.Min, down: 0, up: MostLinesUp);
        return Placement.Best(heights, height => (Cost?)Clearance.Covering(Line(offset + new Vector2(x, height)), shown, []))?.Place ?? wanted;
    }

    /// <summary>Where a number stands in its fighter's holder: its own place and its group's.</summary>
    Vector2 Within(Node holder) => Lineage().TakeWhile(up => up != holder).Aggregate(Vector2.Zero, (sum, up) => sum + up.Position);

    /// <summary>Where a number's digits ink, as it stands at <paramref name="at"/>, risen as far as they have.</summary>
    Rect Line(Vector2 at)
    {
        var size = new Vector2(txt.PreferredWidth, DigitSize * DigitInk) * txt.Scale;
        return new Rect(at + txt.Position - size / 2, size);
    }

    static void Float(Node node, Vector2 from)
    {
        node.KillTweens();
        (node.Position, node.Alpha) = (from, 1);
        node.MoveYTo(RiseTo, LifeTime);
        node.FadeTo(0, LifeTime).Ease(Ease.InCubic);
    }
}
