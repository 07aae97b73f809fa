/*
 * Shows a person's new realm after a breakthrough and, when the step reached completes a center
 * level, what was gained by it. It only reads the person, who must already have been advanced:
 * trainIndex is taken as the new step, and the old state is worked out from it and from the list
 * of gains.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Celebrates a breakthrough into a new realm. Arguments: the person, the list of what each property gained.</summary>
public sealed class BreakThroughResPanel : PanelBase
{
    readonly PersonFace face = new();
    readonly Label txt_name, txt_realm;
    readonly Node trans_breakThroughProChangeGrid, trans_newXueMaiUpgrade, trans_newYuanSuStudy;

    public BreakThroughResPanel() => Overlay(
        Stack(Rays(820), Avatar(face, 320)),
        Label("突破成功", TextStyle.Banner),
        Plate(Label(out txt_name), Label(out txt_realm, TextStyle.Gilt)),
        Card(ColumnSlot(out trans_breakThroughProChangeGrid).Gap(Metrics.SmallGap)).Width(800),
        Pill(Icon("Icon/heart"), Label("血脉等级上限提升", TextStyle.Gilt)).As(out trans_newXueMaiUpgrade),
        Pill(Icon("Icon/star"), Label("可以领悟新的属性了", TextStyle.Gilt)).As(out trans_newYuanSuStudy));

    PeopleData p => Arg<PeopleData>(0);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        int step = p.trainIndex;
        face.Refresh(p);
        txt_name.Text = p.name;
        txt_realm.Text = StudentTexts.RealmName(step);
        // Both pills are hidden before the early return, so that a minor step shows just the face,
        // name and realm.
        trans_newXueMaiUpgrade.Active = trans_newYuanSuStudy.Active = false;
        if (step % RoleManager.StepsPerCenterLevel != 0)
            return;

        Log.Info("中境界突破成功");
        if (step % RoleManager.StepsPerGiantLevel == 0)
            Log.Info("大境界突破成功");

        var (roles, bloodlines) = (RoleManager.Instance, XueMaiManager.Instance);
        foreach (var gain in Arg<IEnumerable<SinglePropertyData>>(1))
        {
            var id = (PropertyIdType)gain.Id;
            // The base value already includes the gain, so the old one is found by subtraction:
            // 120 now with a gain of 20 is shown as 100 to 120.
            int now = p.BaseValue(id);
            AddSingle<PropertyCompareView>(
                trans_breakThroughProChangeGrid, id, roles.GetPropertyShow(id, now - gain.Num), roles.GetPropertyShow(id, now));
        }

        // Comparing the limits of the step before and this one shows the pill only where this very
        // step raised the limit.
        trans_newXueMaiUpgrade.Active = bloodlines.limitLevel(step - 1) < bloodlines.limitLevel(step);
        trans_newYuanSuStudy.Active = p.isPlayer && roles.CandidateYuanSuNum(step - 1) < roles.CandidateYuanSuNum(step);
    }
}
