/*
 * Offers one map's story, exploration and rift from a single island. A tap on the island goes to
 * the panel's OnChoosedMap, which calls OnChoose back on the islands; by day that shows the two
 * entry buttons, by night it leads to the question about the rift. Each way in checks its own
 * condition at the moment of the tap and explains a refusal with a toast. The map's id is fixed at
 * construction, but parentPanel can be read only after the view has been opened.
 */
namespace Cloudpeak.World;

/// <summary>One map's island on the world map, with the ways into it. Opened with the <see cref="WorldMapPanel"/>.</summary>
public sealed class SingleMapView : SingleViewBase
{
    readonly Label txt_name;
    readonly Node trans_lock, trans_unlockedContent;
    readonly Button btn_enterWorld, btn_enterMiJing;

    public SingleMapView(int settingId)
    {
        this.settingId = settingId;
        var plate = Plate(Icon("Kit/lock", 40).As(out trans_lock), Label(out txt_name, TextStyle.Gilt).NoWrap());
        btn = new Button(plate.Anchor(Anchor.Bottom)).Playing(Role.TapArea).Size(380, 250).Named(nameof(btn));
        Add(
            btn.At(0, 45),
            Row(IconButton(out btn_enterWorld, "Icon/swords", "主线", 124),
                IconButton(out btn_enterMiJing, "Icon/explore", "秘境", 124))
                .Gap(Metrics.SectionGap).As(out trans_unlockedContent).At(0, 70));
    }

    public int settingId { get; }

    public Button btn { get; }

    public MapSetting mapSetting => DataTable.mapDic[settingId];

    WorldMapPanel parentPanel => Arg<WorldMapPanel>(0);

    static MapManager Maps => MapManager.Instance;

    /// <summary>
    /// Names the earlier map's rift because clearing that rift is what unlocks the next story, in
    /// CompleteRift. A map whose foreMap has no row in the table gets the fixed text.
    /// </summary>
    string UnlockHint => DataTable.mapDic.Find(mapSetting.foreMap.ToInt32()) is { } before
        ? $"通关{before.name}裂隙后解锁"
        : "通关云海宗后解锁";

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => parentPanel.OnChoosedMap(this));
        addBtnListener(btn_enterWorld, EnterStory);
        addBtnListener(btn_enterMiJing, EnterExploration);
    }

    public override void OnOpenIng() => InitShow();

    public void InitShow()
    {
        txt_name.Text = mapSetting.name;
        trans_lock.Active = !Maps.CheckIfUnlockMap(settingId);
        trans_unlockedContent.Active = false;
    }

    public void OnChoose(bool choose)
    {
        // By night the buttons stay hidden even for the chosen island. An island that is being
        // unchosen reaches neither branch below, so only the chosen one asks about its rift.
        trans_unlockedContent.Active = choose && parentPanel.isWorld;
        if (trans_unlockedContent.Active)
            ShowGuide();
        else if (choose)
            OnEnterLieXiClick();
    }

    public void ShowGuide() => MapGuide.PointAt(btn_enterWorld, mapSetting);

    public void OnEnterLieXiClick()
    {
        // The unfinished story is reported before the closed gate. Entering does not close the
        // gate; LeaveMap does that when the run is paid out.
        if (Maps.MapOf(settingId).StoryStatus != AccomplishStatus.Accomplished)
            Ui.Toast($"通关{mapSetting.name}后解锁");
        else if (!Live.Save.XianMenOpen)
            Ui.Toast("裂隙每年12月开启");
        else
            Ui.Confirm($"每年只能进入一次裂隙，确定进入{mapSetting.name}裂隙吗？", () => Maps.EnterRift(settingId));
    }

    void EnterStory()
    {
        if (!Maps.CheckIfUnlockMap(settingId))
        {
            Ui.Toast(UnlockHint);
            return;
        }

        // Both guide fields are cleared together, before the scene changes.
        if (MapGuide.LeadsTo(mapSetting))
            (TaskManager.Instance.guide_passFixLevel, TaskManager.Instance.guide_passFixLevelMapId) = (false, 0);
        Maps.EnterFixedMap(settingId);
    }

    void EnterExploration()
    {
        var grid = Maps.GridOf(mapSetting.exploreMapId.ToInt32());
        if (!grid.Unlocked)
        {
            Ui.Toast(UnlockHint);
            return;
        }

        // Set ahead of both branches, since the exploration scene shows this grid. A grid with a
        // team already on it goes straight to the scene; one without goes to the panel that
        // prepares a team.
        Maps.curChoosedExploreId = grid.SettingId;
        if (grid.ExploreTeamData is null)
            Ui.Open<GotoExplorePreparePanel>(settingId);
        else
            GameSceneManager.Instance.GoToScene(SceneType.MiJingExplore);
    }
}
