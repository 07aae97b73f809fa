namespace Cloudpeak.BattleUi;

/// <summary>The name of one of the sect's buffs, whose record is its argument.</summary>
public sealed class SingleBuffView : SingleViewBase
{
    readonly Label txt_name;

    public SingleBuffView() => Add(Chip(out txt_name, Palette.Jade));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt_name.Text = DataTable.buffDic[Arg<SingleBuffData>(0).SettingId].name;
    }
}
