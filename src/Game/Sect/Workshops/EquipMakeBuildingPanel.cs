/*
 * Runs the forge's two tabs: the shared disciples page, and a layer into which EquipMakePanel is
 * opened as a child. The tab handlers swap the two by closing the child panels and toggling the
 * disciples page. Whether a forging job is running decides which tab comes up first and whether a
 * disciple may be removed.
 */
namespace Cloudpeak.Sect;

/// <summary>The forge: its disciples, and the making of equipment.</summary>
public sealed class EquipMakeBuildingPanel : WorkshopPanel
{
    readonly TabButton btn_studentPageTag, btn_makeEquipTag;
    readonly Node trans_sonPanelParent;

    public EquipMakeBuildingPanel() => Page(txt_name,
        header,
        Tabs(Tab(out btn_studentPageTag, "弟子"), Tab(out btn_makeEquipTag, "炼器")),
        Pages(trans_studentPage, Layer(out trans_sonPanelParent)));

    protected override bool ShowsSeatedNames => false;

    protected override int Skill => Rules.SmithSkill(Farm);

    static bool IsForging => EquipmentManager.Job is not null;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_studentPageTag, OnShowStudentPage);
        addBtnListener(btn_makeEquipTag, OnShowEquipMake);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowStudentChoose();
        (IsForging ? btn_makeEquipTag : btn_studentPageTag).Click();
        // The guide is given the forging tab only if its flag is set and no job is running;
        // otherwise it gets null.
        GuideChooseStudentZuoZhen(Guide.guide_makeEquip && !IsForging ? btn_makeEquipTag : null);
        AuditionManager.Instance.PlayVoice(AudioClipType.TieJiangPu);
    }

    public override void OnClose()
    {
        base.OnClose();
        Guide.guide_makeEquip = Guide.guide_intenseEquip = false;
    }

    public void CloseThePanel() => Close();

    /// <summary>
    /// A non-null text is the reason for refusing; null lets the removal go on.
    /// </summary>
    protected override string? WhyNotRemove() => IsForging ? "请等待法器制造完成" : null;

    void OnShowStudentPage()
    {
        PanelManager.Instance.CloseAllPanel(trans_sonPanelParent);
        trans_studentPage.Active = true;
        ShowStudentChoose();
    }

    void OnShowEquipMake()
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        PanelManager.Instance.CloseAllPanel(trans_sonPanelParent);
        trans_studentPage.Active = false;
        PanelManager.Instance.OpenPanel<EquipMakePanel>(trans_sonPanelParent, Farm);
    }
}
