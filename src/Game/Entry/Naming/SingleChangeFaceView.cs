/*
 * Shows one face part's number between two arrows and passes each new index to
 * SetNamePanel.SetFace, which holds the whole face; RefreshShow takes the index back from the
 * leader after a random roll.
 */
namespace Cloudpeak.Entry;

/// <summary>Steps through the variants of one part of the leader's face. Opened with its <see cref="SetNamePanel"/>.</summary>
public sealed class SingleChangeFaceView : SingleViewBase
{
    /// <summary>
    /// Indexed by the enum's number, so the order must match FaceIndexType.
    /// </summary>
    static readonly string[] partNames = ["后发", "中发", "脸型", "鼻子", "眉毛", "眼睛", "嘴巴", "衣着", "面饰", "前发"];

    readonly FaceIndexType faceIndexType;
    readonly Button btn_left, btn_right;
    readonly Label txt_index;

    public SingleChangeFaceView(FaceIndexType part)
    {
        faceIndexType = part;
        Name = $"face_{part}";
        Add(Row(
            Label(partNames[(int)part], TextStyle.Name),
            SignButton(out btn_left, Sign.Left, 60),
            Label(out txt_index).Width(56),
            SignButton(out btn_right, Sign.Right, 60)));
    }

    SetNamePanel parentPanel => Arg<SetNamePanel>(0);

    int maxIndex => ConstantVal.FacePartCounts(parentPanel.gender)[(int)faceIndexType];

    int curIndex { get; set; }

    public override void OnOpenIng()
    {
        // Both arrows wrap: of 5 variants, left from 0 gives 4 and right from 4 gives 0. The count
        // is read at each tap, so it follows the chosen gender.
        addBtnListener(btn_left, () => SetIndex(curIndex > 0 ? curIndex - 1 : maxIndex - 1));
        addBtnListener(btn_right, () => SetIndex(curIndex + 1 < maxIndex ? curIndex + 1 : 0));
    }

    public void RefreshShow()
    {
        if ((int)faceIndexType < Live.Leader.portraitIndexList.Count)
            SetIndex(Live.Leader.portraitIndexList[(int)faceIndexType]);
    }

    void SetIndex(int index)
    {
        curIndex = index;
        parentPanel.SetFace(faceIndexType, index);
        txt_index.Text = $"{index + 1}";
    }
}
