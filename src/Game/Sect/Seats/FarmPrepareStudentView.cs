/*
 * Offers one disciple for a seat in the building of the panel that lists it. The button passes the
 * card to SeatedBuildingPanel.OnUpStudent, which decides whether the disciple may sit; RefreshShow
 * sets the button and the talent mark from the disciple and that building.
 */
namespace Cloudpeak.Sect;

/// <summary>A candidate for a building's seats. Opened with the disciple and the <see cref="SeatedBuildingPanel"/>.</summary>
public sealed class FarmPrepareStudentView : BigStudentView
{
    readonly Node obj_talentJianTou;

    public FarmPrepareStudentView()
    {
        actions.Add(
            Row(Icon("Icon/up", 40), Label("天赋相合", TextStyle.Gain with { Size = 28 })).Gap(4).As(out obj_talentJianTou),
            SmallButton(out var seat, "坐镇", Glaze.Amber, nameof(btn_up)));
        btn_up = seat;
    }

    /// <summary>
    /// Public so that the building's panel can point the task guide at it.
    /// </summary>
    public Button btn_up { get; }

    SeatedBuildingPanel parentPanel => Arg<SeatedBuildingPanel>(1);

    SingleDanFarmData parentFarmData => parentPanel.singleDanFarmData;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_up, () =>
        {
            parentPanel.OnUpStudent(this);
            PanelManager.Instance.CloseTaskGuidePanel();
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    public override void ShowStudentView() => singleStudentView = AddSingle<SingleStudentView>(trans_studentViewParent, p, this);

    public override void ShowLV()
    {
        base.ShowLV();
        txt_lv.Active = false;
    }

    public void RefreshShow()
    {
        // Someone stationed in another building keeps the button, which then leads to the offer of
        // a transfer.
        btn_up.Active = !(p.IsStationed && p.zuoZhenDanFarmOnlyId == parentFarmData.OnlyId);
        obj_talentJianTou.Active = p.talent == parentFarmData.Talent;
        trans_rarity.Active = false;
    }

    public void OnSuccessUpOrDownStudent(PeopleData person)
    {
        // Cards are matched by id, and a card of anyone else ignores the call.
        if (person.onlyId != p.onlyId)
            return;

        p = person;
        RefreshShow();
    }
}
