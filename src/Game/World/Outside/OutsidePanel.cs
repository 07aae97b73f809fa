namespace Cloudpeak.World;

/// <summary>
/// The land below the mountain: its events and people, the trials, the secret realms and the gate to the world.
/// </summary>
public sealed class OutsidePanel : PanelBase
{
    const int mapEventXCount = 5;

    readonly MapCanvas canvas;
    readonly EventMarkers trans_mapEventParent;
    readonly Node trans_npcParent, trans_arrival;
    readonly Button btn_worldEnter;
    readonly SingleLiLianView[] liLianViewList;
    readonly SingleMiJingView[] taoFaViewList;

    /// <summary>Where the land stood when the player left it for a fight, to come back to when the fight ends.</summary>
    Vector2? leftForAFight;

    public OutsidePanel()
    {
        canvas = Add(MainPanel.UnderFrame(new MapCanvas("Scenery/outside", Axes.Both)));
        canvas.Navigation.SparesNeighbours = true;
        liLianViewList =
            [.. DataTable._liLianList.Zip(canvas.Points("trial"), (row, at) => canvas.Put(new SingleLiLianView(row.Id), at))];
        taoFaViewList =
            [.. DataTable._miJingList.Zip(canvas.Points("realm"), (row, at) => canvas.Put(new SingleMiJingView(row.Id).Bearing(Trait.WayOut), at))];
        btn_worldEnter = canvas.Put(
            new Button(Image("Outside/gate"), Plate("大千世界").Anchor(Anchor.Left)).Playing(Role.TapArea).Named(nameof(btn_worldEnter))
                .Bearing(Trait.WayOut),
            canvas.CentreOfArea("gate"));
        canvas.Content.Add(
            Marker(out trans_arrival, 60, -140), new EventMarkers(IsHere, PlaceOfSlot).As(out trans_mapEventParent));
        canvas.AddLayer(out trans_npcParent);
    }

    static TaskManager Tasks => TaskManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        OpenTrials();
        foreach (var realm in taoFaViewList)
            realm.Open();
        RegisterEvent(TheEventType.AddMapEvent, added =>
        {
            trans_mapEventParent.OnAddMapEvent(added);
            // A view that the player has moved is his: an encounter coming does not take it from what he looks at.
            if (canvas.Navigation.SetByTheGame && trans_mapEventParent.Extent is { } encounters)
                canvas.Navigation.FrameAnew(encounters, besideTheColumns: true);
        });
        RegisterEvent(TheEventType.ShowNPC, shown => ShowNpc(shown.Arg<SingleNPCData>(0)));
        RegisterEvent(TheEventType.RefreshLiLianShow, OpenTrials);
        addBtnListener(btn_worldEnter, EnterWorld);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_mapEventParent.ShowAll();
        foreach (ulong id in Live.Save.AllNPCData.CurShowNPCOnlyIdList)
            ShowNpc(Tasks.FindNPCByOnlyId(id));
        if (BackFromAFight() is { } left)
        {
            canvas.Navigation.StandAt(left);
        }
        else
        {
            canvas.LookAt(trans_arrival);
            ShowEncounters();
        }
        ShowGuide();
    }

    /// <summary>
    /// Pans as little as brings the encounters and their names clear of the screen's frame and chat strip, and then as far as
    /// spares the names and pictures around them.
    /// </summary>
    void ShowEncounters()
    {
        if (trans_mapEventParent.Extent is { } encounters)
            canvas.Frame(encounters, besideTheColumns: true);
    }

    /// <summary>Where the player left the land for the fight that now ends, when the land is entered again from that fight.</summary>
    Vector2? BackFromAFight()
    {
        var left = leftForAFight;
        leftForAFight = null;
        return GameSceneManager.Current == SceneType.Battle ? left : null;
    }

    public override void OnClose()
    {
        base.OnClose();
        if (GameSceneManager.Instance.toGoSceneType == SceneType.Battle)
            leftForAFight = canvas.Content.Position;
        Tasks.guide_mapEvent = false;
    }

    public void ShowGuide()
    {
        if (Tasks.guide_mapEvent)
            PointAt(trans_mapEventParent.MarkerOf(Tasks.guide_mapEventOnlyId));
        else if (Tasks.guide_passFixLevel)
            PointAtGate();
    }

    public void PointAtGate() => PointAt(btn_worldEnter);

    /// <summary>Scrolls to the first of the secret realms.</summary>
    public void LookAtTaoFa() => canvas.LookAt(taoFaViewList[0]);

    /// <summary>Scrolls to one secret realm, when it is on this land.</summary>
    public void LookAtTaoFa(int realmId)
    {
        if (taoFaViewList.FirstOrDefault(view => view.settingId == realmId) is { } realm)
            canvas.LookAt(realm);
    }

    /// <summary>Scrolls to the first of the trials (lilian).</summary>
    public void LookAtLiLian() => canvas.LookAt(liLianViewList[0]);

    /// <summary>Scrolls to an event placed on this land, when it is here.</summary>
    public void LookAtMapEvent(ulong onlyId)
    {
        if (trans_mapEventParent.MarkerOf(onlyId) is { } marker)
            canvas.LookAt(marker);
    }

    void PointAt(Node? target)
    {
        if (target is null)
            return;

        canvas.LookAt(target);
        PanelManager.Instance.ShowTaskGuidePanel(target);
    }

    void OpenTrials()
    {
        foreach (var trial in liLianViewList)
            trial.Open();
    }

    void ShowNpc(SingleNPCData? npc)
    {
        if (npc?.CurShowScene != (int)SceneType.OutsideMap)
            return;

        if (npc.LocalPos.Count == 0)
            npc.LocalPos.Add([0, 0]);
        AddSingle<NPCView>(trans_npcParent, npc);
    }

    Vector2 PlaceOfSlot(int index)
    {
        var (column, row) = CommonUtil.GetLogicPosByLogicIndex(index, mapEventXCount);
        return canvas.Points("event")[0] + new Vector2(column, -row) * ConstantVal.eventOffset;
    }

    static bool IsHere(SingleMapEventData mapEvent) => mapEvent.Scene == SceneType.OutsideMap;

    /// <summary>Through the gate to the wide world, once the elder who keeps it has been beaten.</summary>
    public static void EnterWorld()
    {
        if (Tasks.Kills(EnemyIdType.HunHunTouZi) < 1)
            Ui.Toast("云海宗长老虎视眈眈地把守此处，或许先应该击败他");
        else
            GameSceneManager.Instance.GoToScene(SceneType.WorldMap);
    }
}
