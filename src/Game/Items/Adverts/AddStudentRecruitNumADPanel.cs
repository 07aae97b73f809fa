/*
 * Checks the roster's yearly flag when the button is pressed, and only if that brings no refusal
 * closes itself and hands the request to ADManager, whose reward step raises the limit.
 */
namespace Cloudpeak.Items;

/// <summary>Offers, once a game year, to raise the limit on recruits for an advert.</summary>
public sealed class AddStudentRecruitNumADPanel : PanelBase
{
    readonly Button btn_addRecruitLimit;

    public AddStudentRecruitNumADPanel() => Dialog("招募名额",
        Stack(Glow(260), Icon("Icon/disciple", 168)).Margin(top: Metrics.Gap),
        Heading("今年的招募名额已用完"),
        Caption("观看广告，今年可再招募2名弟子（每年一次）"),
        AdvertButton(out btn_addRecruitLimit, "增加名额"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_addRecruitLimit, () =>
        {
            // Read at the press, not on opening, so a panel left open still goes by the flag's
            // current value.
            if (!Ui.Refused(Live.Roster.thisYearWatchedADNum ? "今年已经用过金手指了，明年再来哦" : null))
                CloseAfter(() => ADManager.Instance.WatchAD(ADType.ADRecruitStudentNum));
        });
    }
}
