/*
 * Shows an activity's name, description and required talent, and asks before signing the sect up.
 * The texts come from the activity table through the SettingId of the opening argument, and a
 * confirmed answer goes to ActivityManager with the activity's OnlyId.
 */
namespace Cloudpeak.Tasks;

/// <summary>An activity that the sect can sign up (baoming) for. Opened with its <see cref="SingleActivityData"/>.</summary>
public sealed class SingleActivityBaoMingView : SingleViewBase
{
    readonly Label txt_name, txt_des, txt_need;
    readonly Button btn;

    public SingleActivityBaoMingView() => ListRow(
        Icon("Icon/lantern", 112),
        Lines(Label(out txt_name, TextStyle.Name), Caption(out txt_des).Align(Anchor.Left), Label(out txt_need, TextStyle.Gain)),
        SmallButton(out btn, "报名", Glaze.Amber));

    SingleActivityData singleActivityData => Arg<SingleActivityData>(0);

    ActivitySetting activitySetting => DataTable.activityDic[singleActivityData.SettingId];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, AskToSignUp);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_name.Text = activitySetting.name;
        txt_des.SetText(activitySetting.des);
        txt_need.Text = $"需求：具备{StudentManager.Instance.TalentNameByTalent((StudentTalent)singleActivityData.NeedTalent)}天赋的弟子";
    }

    void AskToSignUp()
    {
        // Read before the question is put, so that the answer applies to the activity asked about
        // even if the row shows another by then.
        ulong onlyId = singleActivityData.OnlyId;
        Ui.Confirm($"确定参加{activitySetting.name}吗？", () => ActivityManager.Instance.OnBaoMing(onlyId));
    }
}
