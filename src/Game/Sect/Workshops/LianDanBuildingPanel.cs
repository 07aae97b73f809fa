/*
 * Runs the furnace's disciples page and its gem page, which has one half for making gems and
 * another for combining them. Picking a rarity tab refills the recipe grid and selects its first
 * recipe, and the make button starts on the selected one. Combining is left to a GemCompositePanel
 * opened as a child. The active flag of trans_makeGemParent records which half is in use.
 */
namespace Cloudpeak.Sect;

/// <summary>The gem furnace: its disciples, the recipes of gems by rarity, and the combining of gems.</summary>
public sealed class LianDanBuildingPanel : WorkshopPanel
{
    readonly TabButton btn_studentPage, btn_makeTag, btn_compositeTag;
    readonly TabButton[] gemTagBtnList;
    readonly Button btn_gemPage, btn_startMakeGem;
    readonly Node trans_gemPage, trans_makeGemParent, trans_pictureGrid, trans_sonParent;

    List<GemPictureView> gemPictureViewList = [];
    /// <summary>
    /// Settings id of the selected recipe, or 0 when the rarity tab lists none. MakeGem passes it
    /// on, so it has to change together with the highlighting, as ShowChoosedGem does.
    /// </summary>
    int curChoosedGemPictureItemId;

    public LianDanBuildingPanel()
    {
        img_farm.Add(TapArea(out btn_gemPage));
        Page(txt_name,
            header,
            Tabs(Tab(out btn_studentPage, "弟子"), Tab(out btn_makeTag, "炼制宝石"), Tab(out btn_compositeTag, "合成宝石")),
            Pages(
                trans_studentPage,
                Stack(
                    Column(
                        SmallTabs(out gemTagBtnList, ["凡级", "黄级", "玄级", "地级", "天级"]),
                        ScrollList(out trans_pictureGrid).WhenEmpty("升级八卦炉后解锁"),
                        PrimaryButton(out btn_startMakeGem, "炼制")).Fill().As(out trans_makeGemParent),
                    Layer(out trans_sonParent)).As(out trans_gemPage)));
    }

    protected override int Skill => LianDanManager.GemSkill(Rules.FindSingleFarmAllZuoZhenStudent(Farm));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_studentPage, ShowStudentPage);
        addBtnListener(btn_gemPage, ShowGemPage);
        addBtnListener(btn_makeTag, OnMakeGemTagClicked);
        addBtnListener(btn_compositeTag, OnCompositeTagClicked);
        addBtnListener(gemTagBtnList, OnGemTagClicked);
        addBtnListener(btn_startMakeGem, MakeGem);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Prepares the gem page first, with its making half and first rarity tab, and then turns
        // to the disciples. In the reverse order the panel would open on the gem page, since the
        // making handler shows that page.
        OnMakeGemTagClicked();
        btn_studentPage.Click();
        GuideChooseStudentZuoZhen();
        ShowGuide();
    }

    public override void OnClose()
    {
        base.OnClose();
        Guide.guide_makeGem = false;
    }

    /// <summary>Turns to the page on which gems are combined, or to the one on which they are made.</summary>
    public void ShowGemWork(bool combining) => (combining ? btn_compositeTag : btn_makeTag).Click();

    public void ShowChoosedGem(int itemId)
    {
        curChoosedGemPictureItemId = itemId;
        // Runs over the whole list so that the earlier choice loses its mark as the new one gains
        // it.
        gemPictureViewList.ForEach(recipe => recipe.OnChoosed(recipe.itemData.settingId == itemId));
        if (Guide.guide_makeGem && itemId != 0)
            PanelManager.Instance.ShowTaskGuidePanel(btn_startMakeGem);
    }

    /// <summary>Lets the task guide point again, once the layout has settled.</summary>
    public IEnumerable<Wait> yieldShowGuide()
    {
        yield return Wait.Frame;
        Guide.ShowGuide();
    }

    /// <summary>
    /// Blocks removal for a building with the CangKu setting while anyone is seated in it; any
    /// other building gets null and may go.
    /// </summary>
    protected override string? WhyNotRemove() =>
        Farm is { SettingId: DanFarmIdType.CangKu, SeatedCount: > 0 } ? "练功房里还有弟子" : null;

    /// <summary>
    /// A rarity above the saved maximum yields an empty list, which makes OnGemTagClicked hide the
    /// make button.
    /// </summary>
    static List<int> unlockedGemPictureId(Rarity rarity) =>
        Live.Save.LianDanData.MaxGemRarity >= (int)rarity ? DataTable.FindRarityPoSuiGem(rarity) : [];

    void ShowGuide()
    {
        if (Guide.guide_makeGem)
            PanelManager.Instance.ShowTaskGuidePanel(btn_makeTag);
    }

    void ShowStudentPage()
    {
        (trans_gemPage.Active, trans_studentPage.Active) = (false, true);
        ShowAllStudent();
        ShowStudentChoose();
    }

    /// <summary>
    /// Returns to whichever half was last in use. It sets IsOn instead of clicking the tab, because
    /// the click handlers come back here through ShowGemTab.
    /// </summary>
    void ShowGemPage()
    {
        (trans_gemPage.Active, trans_studentPage.Active) = (true, false);
        (trans_makeGemParent.Active ? btn_makeTag : btn_compositeTag).IsOn = true;
    }

    void ShowGemTab(bool making)
    {
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
        // Must be set before ShowGemPage, which reads it to choose the tab to light.
        trans_makeGemParent.Active = making;
        ShowGemPage();
    }

    void OnMakeGemTagClicked()
    {
        ShowGemTab(making: true);
        gemTagBtnList[0].Click();
    }

    void OnCompositeTagClicked()
    {
        ShowGemTab(making: false);
        PanelManager.Instance.OpenPanel<GemCompositePanel>(trans_sonParent, Farm);
    }

    void OnGemTagClicked(int tag)
    {
        // Tabs run in the order of the Rarity values from Fan: tab 2 stands for Fan + 2, and lists
        // recipes only if MaxGemRarity has reached that value.
        var ids = unlockedGemPictureId(Rarity.Fan + tag);
        gemPictureViewList = Refill<GemPictureView>(trans_pictureGrid, ids.Select(id => ItemNeiCunData.Of(id, 1)), this);
        btn_startMakeGem.Active = ids.Count > 0;
        ShowChoosedGem(ids.FirstOrDefault());
    }

    void MakeGem()
    {
        Rules.StartMakeGem(curChoosedGemPictureItemId, Farm);
        PanelManager.Instance.CloseTaskGuidePanel();
        Guide.guide_makeGem = false;
    }
}
