/*
 * Shows the entrance to one trial and opens its panel on a press, if the leader's realm and the
 * day's remaining runs allow it.
 */
namespace Cloudpeak.World;

/// <summary>The floating isle of one trial (lilian), with the runs left today.</summary>
public sealed class SingleLiLianView : SingleViewBase
{
    /// <summary>The leader's realm step from which trials are open.</summary>
    const int FirstTrainIndex = 10;

    /// <summary>
    /// Turns an id into a picture number counted from 1: 10001 gives trial_1 and 10003 gives
    /// trial_3.
    /// </summary>
    const int FirstId = 10001;

    readonly Button btn;
    readonly Label txt_name;

    public SingleLiLianView(int id)
    {
        this.id = id;
        Add(Button(out btn, Column(
            Bobbing(Image($"Outside/trial_{id - FirstId + 1}").Height(260)),
            Plate(Label(DataTable.liLianDic[id].name ?? "", TextStyle.Gilt).NoWrap(), Label(out txt_name).NoWrap())).Gap(-50)));
    }

    public int id { get; }

    /// <summary>
    /// Runs count when they are claimed, not when they start: a limit of 2 with one claim leaves 1.
    /// </summary>
    int RunsLeft => Live.Save.TimeData.MaxLiLianTimePerDay - LiLianManager.Instance.ClaimedToday(id);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // This text is fixed at Init, whereas a press works out RunsLeft anew.
        txt_name.Text = $"{RunsLeft}/{Live.Save.TimeData.MaxLiLianTimePerDay}";
        addBtnListener(btn, OnClickedView);
    }

    public void OnClickedView()
    {
        // The realm is checked before the runs, so a leader at step 9 is told which phase opens
        // trials, even with no runs left.
        if (Live.Leader.trainIndex < FirstTrainIndex)
            Ui.Toast($"{DataTable._trainList[FirstTrainIndex].smallPhaseName}开启");
        else if (RunsLeft > 0)
            Ui.Open<LiLianPanel>(id);
        else
            Ui.Toast("今日参加历练次数已达上限");
    }
}
