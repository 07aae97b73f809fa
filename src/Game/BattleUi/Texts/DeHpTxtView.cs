namespace Cloudpeak.BattleUi;

/// <summary>The floating number of one hit or heal. Arguments: the height of the number below it, and the result.</summary>
public sealed class DeHpTxtView : FinishKillEffect
{
    public const float LifeTime = 2;

    const float RiseTo = 40;
    const float PlainScale = 2, CritScale = 2.5f;
    const float critXOffset = -56, critYOffset = 0;

    static readonly (int Min, int Max) RdmXRange = (-10, 11);

    /// <summary>The height of a line of these digits.</summary>
    static readonly (int Min, int Max) RdmYRange = (64, 65);

    static readonly Color color_common = Color.FromBytes(255, 191, 0), color_crit = Color.FromBytes(231, 37, 66);
    static readonly Color color_heal = Color.FromBytes(0, 255, 0);

    readonly Label txt;
    readonly Image img_crit;

    public DeHpTxtView() : base(LifeTime) => Add(
        Image(out img_crit, "Battle/stroke_red").Size(128, 56).At(0, 0).Rotated(8).Holding(Label("暴击", TextStyle.Gilt).NoWrap()),
        Label(out txt, TextStyle.Digits.Outlined(Palette.Umber, 3.5f) with { Size = 34 }).NoWrap().At(0, 0));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var result = Arg<AttackResData>(1);
        bool heal = result.showDeHP >= 0, critical = !heal && result.ifCrit;
        Position = new Vector2(
            RandomManager.Next(RdmXRange.Min, RdmXRange.Max), RandomManager.Next(RdmYRange.Min, RdmYRange.Max) + Arg<int>(0));

        txt.Text = $"{result.showDeHP}";
        txt.Color = heal ? color_heal : critical ? color_crit : color_common;
        txt.OutlineColor = critical ? Palette.PaperLight : heal ? Palette.Night : Palette.Umber;
        txt.SetScale(critical ? CritScale : PlainScale);
        Float(txt, Vector2.Zero);

        img_crit.Active = critical;
        if (critical)
            Float(img_crit, new Vector2(-txt.PreferredWidth * CritScale / 2 + critXOffset, critYOffset));
        SetScale(1.4f);
        this.ScaleTo(1, 0.15f);
    }

    static void Float(Node node, Vector2 from)
    {
        node.KillTweens();
        (node.Position, node.Alpha) = (from, 1);
        node.MoveYTo(RiseTo, LifeTime);
        node.FadeTo(0, LifeTime).Ease(Ease.InCubic);
    }
}
