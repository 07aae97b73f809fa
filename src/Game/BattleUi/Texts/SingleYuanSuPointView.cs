namespace Cloudpeak.BattleUi;

/// <summary>One element (yuansu) that clings to a side. Arguments: the element, its slot and its position in the row.</summary>
public sealed class SingleYuanSuPointView : SingleViewBase
{
    const float AppearTime = 0.1f, DissolveTime = 0.6f;

    readonly Image img;

    public SingleYuanSuPointView() => this.Float().Add(Icon(out img, 52));

    public YuanSuType yuanSuType => Arg<YuanSuType>(0);

    public int posIndex { get; set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        posIndex = Arg<int>(1);
        img.KillTweens();
        img.Dissolve = 0;
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img.Sprite = ConstantVal.YuanSuInBattleIcon(yuanSuType);
        Position = Arg<Vector2>(2);
        SetScale(0);
        this.ScaleTo(1, AppearTime);
    }

    public void OnRemove() => img.TweenNumber(img.Dissolve, 1, DissolveTime, value => img.Dissolve = value).OnComplete(Close);
}
