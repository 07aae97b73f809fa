namespace Cloudpeak.DiscipleUi;

/// <summary>A stack of pills (dan) that is eaten by tapping or holding. Arguments: the stack, the management panel.</summary>
public abstract class PillItemView : ItemView
{
    readonly LongPressBtnView theBtn;
    readonly Label txt_name, txt_param, txt_count;
    ulong maxCount;

    protected PillItemView() : base(Metrics.CellSize) => Add(Column(
        new LongPressBtnView(btn.WithCount(out txt_count)) { callBack = Eat }.As(out theBtn),
        Label(out txt_name, TextStyles.Strong(28, Palette.Ink)).Shrink().Size(160, 36),
        Label(out txt_param, TextStyle.Small).NoWrap()).Gap(2));

    protected StudentHandlePanel parentPanel => Arg<StudentHandlePanel>(1);

    /// <summary>What one pill does.</summary>
    protected abstract string Effect { get; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        maxCount = itemData.count;
        txt_name.Text = setting.name;
        txt_param.Text = Effect;
        txt_name.Color = txt_param.Color = CommonUtil.RarityColor((Rarity)itemData.quality);
        ShowCount();
    }

    public void ShowCount() => txt_count.Text = $"{itemData.count}";

    protected abstract void Feed();

    void Eat()
    {
        AuditionManager.Instance.PlayVoice(AudioClipType.EatDan);
        if (maxCount == 0)
            return;
        maxCount--;
        Feed();
    }
}

/// <summary>Pills of cultivation (xiuwei), or the fruit that gives a worker experience.</summary>
public sealed class XiuWeiDanItemView : PillItemView
{
    protected override string Effect => $"+{ItemManager.Instance.XiuWeiDanXiuWeiAdd(itemData)}";

    protected override void Feed() => parentPanel.OnUseXiuWeiDan(this);
}

/// <summary>Breathing (tiaoxi) pills, which shorten the healing of a soul.</summary>
public sealed class TiaoXiDanItemView : PillItemView
{
    protected override string Effect => $"-{setting.param}分钟";

    protected override void Feed() => parentPanel.OnUseTiaoXiDan(this);
}
