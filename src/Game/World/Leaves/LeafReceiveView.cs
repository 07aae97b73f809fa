/*
 * Shows a leaf kind's icon beside its running count. ReceiveLeafPanel raises the count through
 * AddLeaf and reads curNum when it pays, and Init sets it back to zero.
 */
namespace Cloudpeak.World;

/// <summary>Counts the leaves of one kind that have been caught. Opened with the kind.</summary>
public sealed class LeafReceiveView : SingleViewBase
{
    readonly Image icon;
    readonly Label txt;

    public LeafReceiveView() => Add(Row(Icon(out icon, 88), Label(out txt, TextStyle.Figure).Width(90)).Gap(Metrics.SmallGap));

    public LeafSetting setting => DataTable.leafDic[(int)Arg<LeafIdType>(0)];

    public int curNum { get; private set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var channels = setting.color.SplitCfgOneDepth();
        // The colour cell must hold at least three numbers, red, green and blue, each from 0 to
        // 255 to fit a byte.
        txt.Color = Color.FromBytes((byte)channels[0], (byte)channels[1], (byte)channels[2]);
        icon.SetSprite(ConstantVal.ReceiveLeafPath + setting.iconName);
        (curNum, txt.Text) = (0, "0");
    }

    public void AddLeaf() => txt.Text = $"{++curNum}";
}
