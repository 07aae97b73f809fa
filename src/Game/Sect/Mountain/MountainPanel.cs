/*
 * Runs the mountain scene: fills the map from the save, answers taps and events, and empties it
 * again. Init wires buttons and events; OnOpenIng spawns the views, settles the cloud cover and
 * places the view last. Map events that arrive later go through the same GenerateMapEvent as the
 * saved ones. The lists of views and ids mirror what hangs under the parent nodes, so Clear must
 * empty both together.
 */
namespace Cloudpeak.Sect;

/// <summary>The sect's mountain: a large map with its landmarks, the player's buildings, visitors and events.</summary>
public sealed partial class MountainPanel : PanelBase
{
    const int OfflineMinutesWorthAMark = 180;

    readonly List<MapEventView> mapEventViewList = [];
    readonly HashSet<ulong> curNPCViewOnlyIdList = [];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The gate and the hall do not open in building mode, unlike the other landmarks, whose
        // taps are not checked here.
        addBtnListener(btn_gate, OpenUnlessBuilding<ShanMenPanel>);
        addBtnListener(btn_zongMen, OpenUnlessBuilding<ZongMenUpgradePanel>);
        addBtnListener(btn_zhaoCha, ZhaoChaPeopleManager.Instance.ZhaoCha);
        addBtnListener(btn_miJing, () => GameSceneManager.Instance.GoToScene(SceneType.MiJing, refresh: true));
        addBtnListener(btn_produce, () => Ui.Open<ZongMenPanel>());
        addBtnListener(btn_research, () => Ui.Open<ResearchPanel>());
        addBtnListener(btn_empty, null);
        addBtnListener(btn_offLine, PanelManager.Instance.OpenOfflinePanel);

        RegisterEvent(TheEventType.ShowNPC, e => GenerateNPC(e.Arg<SingleNPCData>(0)));
        RegisterEvent(TheEventType.AddMapEvent, e => GenerateMapEvent(e.Arg<SingleMapEventData>(0)));
        RegisterEvent(TheEventType.GetItemFlyAnim, OnGetItemFlyAnim);
        RegisterEvent(TheEventType.ResearchProcess, e => OnResearchProcessing(e.Arg<float>(0)));
        RegisterEvent(TheEventType.AccomplishResearchProcess, () => trans_researchBar.Active = false);
        RegisterEvent(TheEventType.ZongMenLevelUpgrade, ShowZongMenLevel);
        RegisterEvent(TheEventType.RefreshOfflineShow, RefreshOfflineShow);
        RegisterEvent(TheEventType.NevigateToMountainPos, e => scrollViewNevigation.NevigateImmediately(e.Arg<Node>(0)));
        RegisterFarmEvents();
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Hidden until a progress event arrives, which shows it again.
        trans_researchBar.Active = false;
        foreach (var mapEvent in Live.Save.AllMapEventData.SingleMapEventList)
            GenerateMapEvent(mapEvent);
        ShowNPCs();
        ShowCloudCover();
        AnnounceUnlocks();
        ShowDanFarm();
        ShowZongMenLevel();
        RefreshOfflineShow();

        // Stopped first, so that movement left from an earlier scroll does not carry the view off
        // the place set next.
        scrollViewNevigation.scrollRect.StopMovement();
        trans_content.SetScale(1);
        // Moving the content by the negated point brings the dais to the centre, here to (502,
        // 1209). This holds only at scale 1, hence the reset before it.
        trans_content.Position = -Dais;
        // Frames the union of the gate's readable texts. Aggregate has no seed and throws on an
        // empty sequence, so the gate must keep at least one text, as its nameplate provides.
        scrollViewNevigation.Frame(ReadableText.Within(btn_gate).Aggregate((all, text) => all.Union(text)));
    }

    public override void Clear()
    {
        base.Clear();
        foreach (var parent in new[] { trans_npc, trans_effectParent, trans_buildingSingleParent, trans_farmParent })
            parent.CloseViews();
        // The clouds are a panel opened through PanelManager, so they are closed through it and
        // not as views.
        PanelManager.Instance.CloseAllPanel(trans_cloudParent);
        mapEventViewList.Clear();
        // If old ids stayed here, ShowNPCs would take those people as already shown and leave them
        // out at the next opening.
        curNPCViewOnlyIdList.Clear();
        farmList.Clear();
        viewBeforeBuilding = null;
    }

    public override void OnClose()
    {
        base.OnClose();
        BuildingManager.Instance.AbandonBuildingMode();
    }

    static void OpenUnlessBuilding<T>() where T : PanelBase, new()
    {
        if (!BuildingManager.Instance.InBuildingMode)
            Ui.Open<T>();
    }

    /// <summary>Whether the story has left this show for the mountain, which now takes it.</summary>
    static bool TakePendingShow(YieldShowInMainPanelType show)
    {
        if (PanelManager.Instance.curYieldShowInMainPanelType != show)
            return false;

        // Cleared as it is taken, so a show plays once and the next opening finds nothing pending.
        PanelManager.Instance.curYieldShowInMainPanelType = YieldShowInMainPanelType.None;
        return true;
    }

    static void AnnounceUnlocks()
    {
        if (!TakePendingShow(YieldShowInMainPanelType.AfterFirstGuide))
            return;

        PanelManager.Instance.AddUnlockFunction("秘境");
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();
    }

    void ShowNPCs()
    {
        foreach (ulong onlyId in Live.Save.AllNPCData.CurShowNPCOnlyIdList)
        {
            // The scene is tested before the id is added, so people of other scenes never enter
            // the set. Add returns false for an id already there, which skips doubles in the saved
            // list. A LocalPos without exactly two numbers puts the person at the parent's origin.
            if (TaskManager.Instance.FindNPCByOnlyId(onlyId) is { CurShowScene: (int)SceneType.Mountain } npc
                && curNPCViewOnlyIdList.Add(onlyId))
            {
                AddSingle<NPCView>(trans_npc, npc, npc.LocalPos is [var x, var y] ? new Vector2(x, y) : Vector2.Zero);
            }
        }
    }

    void GenerateNPC(SingleNPCData npc)
    {
        if (npc is { Id: not NPCIDType.PangBai, CurShowScene: (int)SceneType.Mountain })
            AddSingle<NPCView>(trans_npc, npc, Vector2.Zero);
    }

    void GenerateMapEvent(SingleMapEventData mapEvent)
    {
        // A marker that has closed itself may be in use for another event by now.
        mapEventViewList.RemoveAll(view => !view.IsOpen || view.Parent != trans_effectParent);
        // Compared by OnlyId after stale markers are gone, so an event announced twice gets one
        // marker, while one whose marker has closed can be shown again.
        bool isShown = mapEventViewList.Exists(view => view.eventData.OnlyId == mapEvent.OnlyId);
        if (mapEvent.MapSceneType == (int)SceneType.Mountain && !isShown)
            mapEventViewList.Add(AddSingle<MapEventView>(trans_effectParent, mapEvent));
    }

    /// <summary>Clouds hide the mountain and hold it still until the first encounter has been won.</summary>
    void ShowCloudCover()
    {
        if (TaskManager.Instance.Kills(EnemyIdType.HunHun) < 1)
        {
            PanelManager.Instance.OpenPanel<CloudPanel>(trans_cloudParent);
            // Disabled at once, as the rest of the hold waits a frame.
            btn_gate.Interactable = false;
            // By the next frame OnOpenIng has centred and framed the view, and the hold then
            // applies to the finished position.
            this.NextFrame(() => SetFree(false));
            return;
        }

        // Also undoes a hold left by an earlier opening, before the encounter was won.
        SetFree(true);
        if (TakePendingShow(YieldShowInMainPanelType.UnlockCloudPanel))
        {
            PanelManager.Instance.OpenPanel<CloudPanel>(trans_cloudParent)
                ?.Move(() => EventCenter.Broadcast(TheEventType.FinishCloudMove));
        }
    }

    void SetFree(bool free)
    {
        var scroll = scrollViewNevigation.scrollRect;
        scroll.Horizontal = scroll.Vertical = btn_gate.Interactable = free;
        // The zoom range is null while the view is held, and the range saved by the constructor
        // otherwise.
        scroll.ZoomRange = free ? zoomRange : null;
    }

    void OnGetItemFlyAnim(object?[] args)
    {
        // Without an item in the second argument there is nothing to show, and the event is
        // ignored.
        if (args.ArgOrDefault<ItemNeiCunData>(1) is { } item)
            AddSingle<GetItemFlyUpAnimView>(trans_effectParent, args.Arg<Vector2>(0), item);
    }

    void OnResearchProcessing(float share)
    {
        // Tweens only if the bar is already visible; on first showing it jumps to its share
        // instead of sliding from an old value. Active must therefore be read before the next line
        // sets it.
        img_researchBar.ShowProgress(share, tween: trans_researchBar.Active);
        trans_researchBar.Active = true;
    }

    void ShowZongMenLevel() => txt_zongMenLevel.Text = $"Lv{Live.Save.AllZongMenData.ZongMenLevel}";

    /// <summary>
    /// The mark appears from 180 minutes on: 179 hides it, 180 shows it.
    /// </summary>
    void RefreshOfflineShow() => ganTanHao.Active = Live.Save.TimeData.OffLineTotalMinute >= OfflineMinutesWorthAMark;
}
