using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The maps, their events and the secret realms.</summary>
static class WorldShots
{
    const int First = SampleGame.FirstMap;

    [Shot]
    static void OutsidePanel(Driver game) => Visit(game, SceneType.OutsideMap);

    [Shot]
    static void OutsidePanel_Guarded(Driver game)
    {
        game.EnterNewGame();
        var tasks = TaskManager.Instance;
        var elder = tasks.AddNPC(DataTable.NPCArr.First(npc => npc.Name == "云海宗长老"));
        elder.CurShowScene = (int)SceneType.OutsideMap;
        elder.LocalPos.ReplaceWith([334, -267]);
        tasks.ShowNPC(elder);
        game.Tap("btn_outside");
    }

    /// <summary>A row of encounters at the foot of the land, and a task's pan to the last, which must bring it clear of the frame.</summary>
    [Shot]
    static void OutsidePanel_Encounters(Driver game)
    {
        Visit(game, SceneType.OutsideMap);
        MapEventType[] kinds = [MapEventType.XiuLian, MapEventType.Kuang, MapEventType.Enemy, MapEventType.Rest, MapEventType.Enemy];
        var added = kinds.Select((kind, column) => MapEventManager.Instance.AddMapEventAtIndex(
                DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, 10 + column))
            .OfType<RoleData.SingleMapEventData>().ToList();
        var tasks = TaskManager.Instance;
        (tasks.guide_mapEvent, tasks.guide_mapEventOnlyId) = (true, added[^1].OnlyId);
        game.Find<OutsidePanel>().ShowGuide();
        game.Step();
        ClearOfFrame(game.Find<MapCanvas>(), game.FindAll<MapEventView>().First(view => view.eventData.OnlyId == added[^1].OnlyId));
    }

    /// <summary>The land as it opens on encounters in the first row of places: each, with its name, clear of the frame.</summary>
    [Shot]
    static void OutsidePanel_Opened(Driver game)
    {
        game.EnterSampleGame();
        MapEventType[] kinds = [MapEventType.Enemy, MapEventType.XiuLian, MapEventType.Enemy];
        foreach (var (column, kind) in kinds.Index())
        {
            int id = DataTable._mapEventList.First(row => row.Kind == kind).Id;
            MapEventManager.Instance.AddMapEventAtIndex(id, SceneType.OutsideMap, column);
        }
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        EncountersClearOfFrame(game);
    }

    /// <summary>
    /// The land as a sect some years on comes down to it, on encounters spread across two rows from edge to edge, wider than
    /// the part of the view that the frame leaves clear: each, with its name, stands beside the side buttons, not under them.
    /// </summary>
    [Shot]
    static void OutsidePanel_OpenedAcross(Driver game)
    {
        game.EnterSampleGame();
        (int Slot, MapEventType Kind)[] spread =
            [(2, MapEventType.RecruitStudent), (3, MapEventType.Enemy), (4, MapEventType.XiuLian), (5, MapEventType.Enemy), (8, MapEventType.XiuLian)];
        foreach (var (slot, kind) in spread)
            MapEventManager.Instance.AddMapEventAtIndex(DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, slot);
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        EncountersClearOfFrame(game);
    }

    /// <summary>
    /// An encounter that comes while the land is open: the land eases, where it must, to bring it clear of the frame, and
    /// stands as it is where it shows it clear.
    /// </summary>
    [Shot]
    static void OutsidePanel_NewEncounter(Driver game)
    {
        Visit(game, SceneType.OutsideMap);
        game.Step();
        MapEventManager.Instance.AddMapEventAtIndex(
            DataTable._mapEventList.First(row => row.Kind == MapEventType.Enemy).Id, SceneType.OutsideMap, 2);
        game.Step();
        var navigation = ScrollViewNevigation.Of(game.Find<MapCanvas>())!;
        game.Until(() => navigation.StandsAsSet);
        EncountersClearOfFrame(game);
    }

    /// <summary>
    /// Fails unless every encounter's marker and name lie clear of the head-up pieces drawn over the land, its buttons and
    /// bars, and of what of it hides the land besides, the chat strip.
    /// </summary>
    static void EncountersClearOfFrame(Driver game)
    {
        var markers = game.FindAll<MapEventView>();
        if (markers.Count == 0)
            throw new PlaytestException("No encounter is shown on the land.");
        var cover = HeadUpCover.Over(game.Find<MapCanvas>());
        foreach (var marker in markers.Select(view => view.Find<Button>()!))
        {
            if (!cover.Clear(marker.WorldBounds))
                throw new PlaytestException($"The head-up display lies over {marker.ScenePath} at {marker.WorldBounds}.");
        }
    }

    /// <summary>The land dragged as far as it goes to its lower right, where the frame's padding lies beyond its edge.</summary>
    [Shot]
    static void OutsidePanel_FarCorner(Driver game)
    {
        Visit(game, SceneType.OutsideMap);
        DraggedToCorner(game, game.Find<MapCanvas>(), new Vector2(1, 0));
    }

    /// <summary>
    /// Scrolls a scene to a corner and fails if any of its view shows the background: past the scene's edge, where the
    /// frame's padding lets it be dragged, its picture must run on.
    /// </summary>
    public static void DraggedToCorner(Driver game, ScrollView scroll, Vector2 corner)
    {
        scroll.NormalizedPosition = corner;
        game.Step();
        var pictures = scroll.Content.Descendants().Prepend(scroll.Content)
            .Where(node => node == scroll.Content ? Visibility.Draws(node) : node.Bears(Trait.RunsOn)).Select(picture => picture.WorldBounds).ToList();
        var view = scroll.WorldBounds.Deflate(new Insets(1));
        const int Steps = 12;
        for (int across = 0; across <= Steps; across++)
            for (int down = 0; down <= Steps; down++)
            {
                var point = view.Min + view.Size * new Vector2(across, down) / Steps;
                if (!pictures.Any(picture => picture.Contains(point)))
                    throw new PlaytestException($"Dragged to {corner}, {scroll.ScenePath} shows its background at {point}.");
            }
    }

    /// <summary>
    /// Fails unless what a pan went to, all that it shows (<see cref="ScrollViewNevigation.Extent"/>), lies in the part of the
    /// view that the frame leaves clear.
    /// </summary>
    public static void ClearOfFrame(ScrollView scroll, Node target)
    {
        var (clear, box) = (scroll.WorldBounds.Deflate(scroll.Padding), ScrollViewNevigation.Extent(target));
        if (!Placement.Holds(clear, box))
            throw new PlaytestException($"The pan put {target.ScenePath} at {box}, outside the clear part of the view {clear}.");
    }

    /// <summary>The land dragged up to its trials, as the player goes to them: nothing of the game pans there.</summary>
    [Shot]
    static void OutsidePanel_Trials(Driver game)
    {
        Visit(game, SceneType.OutsideMap);
        var way = game.Find<MapCanvas>().Navigation.ClearView.Center - game.FindAll<SingleLiLianView>()[2].WorldBounds.Center;
        game.Drag("OutsidePanel/scroll", way.X, way.Y);
        game.Wait(1);
    }

    [Shot]
    static void WorldMapPanel(Driver game)
    {
        Visit(game, SceneType.WorldMap);
        game.Tap(game.FindAll<SingleMapView>()[1].btn);
    }

    [Shot]
    static void WorldMapPanel_Rift(Driver game)
    {
        Visit(game, SceneType.WorldMap);
        game.Tap("btn_switch");
        game.Wait(1);
    }

    [Shot]
    static void FixedSingleMapScenePanel_0(Driver game)
    {
        game.EnterNewGame();
        SampleGame.WinStory(First, levels: 2);
        MapManager.Instance.EnterFixedMap(First);
    }

    /// <summary>The first story map as a new player first sees it: no level won, the first at the map's foot.</summary>
    [Shot]
    static void FixedSingleMapScenePanel_0_New(Driver game)
    {
        game.EnterNewGame();
        MapManager.Instance.EnterFixedMap(First);
    }

    /// <summary>
    /// The first story map as a new player sees it a little later: three levels won, and the sect's chat running along the
    /// foot of the screen; no level or label lies under the leader and the team, nor under the chat's lines.
    /// </summary>
    [Shot]
    static void FixedSingleMapScenePanel_0_Chatting(Driver game)
    {
        game.EnterNewGame();
        SampleGame.WinStory(First, levels: 3);
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "山下的妖物越来越多了，诸位出门在外都要小心。");
        chat.AddChat(Live.Leader, "明日随我下山走一趟，都早些歇息。");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        MapManager.Instance.EnterFixedMap(First);
    }

    /// <summary>
    /// The first story map as 主线 opens it again once 0-1 and 0-2 are won, the sect's chat running along the foot of the
    /// screen: the map rests on 0-3 with the plate of 0-1 clear of the leader and the team, not only its words.
    /// </summary>
    [Shot]
    static void FixedSingleMapScenePanel_0_Again(Driver game)
    {
        game.EnterNewGame();
        SampleGame.WinStory(First, levels: 2);
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "山下的妖物越来越多了，诸位出门在外都要小心。");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        MapManager.Instance.EnterFixedMap(First);
    }

    [Shot]
    static void FixedSingleMapScenePanel_1(Driver game) => Story(game, 1);

    /// <summary>
    /// Story maps where they rest on a level whose neighbours' labels came under the leader and the team (1-3, 3-6): each
    /// must rest with every label in sight clear of them.
    /// </summary>
    [Shot]
    static void FixedSingleMapScenePanel_1_Won5(Driver game) => Story(game, 1, won: 5);

    [Shot]
    static void FixedSingleMapScenePanel_3_Won6(Driver game) => Story(game, 3, won: 6);

    [Shot]
    static void FixedSingleMapScenePanel_2(Driver game) => Story(game, 2);

    [Shot]
    static void FixedSingleMapScenePanel_3(Driver game) => Story(game, 3, won: 7);

    [Shot]
    static void FixedSingleMapScenePanel_4(Driver game) => Story(game, 4);

    [Shot]
    static void FixedSingleMapScenePanel_5(Driver game) => Story(game, 5, won: 1);

    [Shot]
    static void SingleMapScenePanel_0(Driver game) => Rift(game, 0);

    [Shot]
    static void SingleMapScenePanel_1(Driver game) => Rift(game, 1);

    [Shot]
    static void SingleMapScenePanel_2(Driver game) => Rift(game, 2);

    [Shot]
    static void SingleMapScenePanel_3(Driver game)
    {
        Rift(game, 3, won: 6);
        game.Find<LayeredMapScenePanel>().EnterLayer(2);
    }

    [Shot]
    static void SingleMapScenePanel_4(Driver game) => Rift(game, 4);

    [Shot]
    static void SingleMapScenePanel_5(Driver game) => Rift(game, 5, won: 1);

    [Shot]
    static void MapEventPanel(Driver game) => Ui.Open<MapEventPanel>(Event(game, MapEventType.Enemy));

    [Shot]
    static void EventRecruitStudentPanel(Driver game) =>
        Ui.Open<EventRecruitStudentPanel>(
            NeiCunModel.LoadPeopleNeiCunData(Event(game, MapEventType.RecruitStudent).PeopleList[0]));

    /// <summary>The one met, as the encounter that found them opens them over itself.</summary>
    [Shot]
    static void EventRecruitStudentPanel_OverTheEncounter(Driver game)
    {
        var met = Event(game, MapEventType.RecruitStudent);
        Ui.Open<MapEventPanel>(met);
        game.Wait(1);
        Ui.Open<EventRecruitStudentPanel>(NeiCunModel.LoadPeopleNeiCunData(met.PeopleList[0]));
    }

    [Shot]
    static void MiJingPanel(Driver game) => Visit(game, SceneType.MiJing);

    [Shot]
    static void SingleMiJingChoosePanel(Driver game)
    {
        Visit(game, SceneType.MiJing);
        game.Tap("SingleMiJingView/btn");
    }

    [Shot]
    static void PaiQianHarvestPanel(Driver game)
    {
        Visit(game, SceneType.MiJing);
        Ui.Open<PaiQianHarvestPanel>(Live.Save.AllMiJingPaiQianData.PaiqianList[0].LevelList[0]);
    }

    [Shot]
    static void OutMapTipsPanel(Driver game)
    {
        Visit(game, SceneType.OutsideMap);
        var place = game.Find<MapCanvas>().Put(new SingleOutMapView(DataTable._outMapList[0].Id), new Vector2(100, -420));
        place.Open();
        game.Tap("outMapBtnList0");
        game.Tap("btn_receive");
    }

    [Shot]
    static void ReceiveLeafPanel(Driver game)
    {
        Visit(game, SceneType.Tree);
        game.Wait(40);
    }

    static void Visit(Driver game, SceneType scene)
    {
        game.EnterSampleGame();
        GameSceneManager.Instance.GoToScene(scene);
    }

    static void Story(Driver game, int chapter, int won = 4)
    {
        game.EnterSampleGame();
        SampleGame.WinStory(First + chapter, won);
        MapManager.Instance.EnterFixedMap(First + chapter);
    }

    static void Rift(Driver game, int chapter, int won = 3)
    {
        game.EnterSampleGame();
        MapManager.Instance.EnterRift(First + chapter);
        SampleGame.WinRift(First + chapter, won);
        var map = MapManager.Instance.CurrentMap;
        map.CurAwardList.Add(map.LevelList.Take(won).SelectMany(level => level.Setting.award.SplitPairs())
            .Select(award => NeiCunModel.SaveItemData(ItemNeiCunData.Of(award.Id, award.Value))));
        GameSceneManager.Instance.GoToScene(SceneType.SingleMap);
    }

    static RoleData.SingleMapEventData Event(Driver game, MapEventType kind)
    {
        const int FreeSlot = 14;
        Visit(game, SceneType.OutsideMap);
        return MapEventManager.Instance.AddMapEventAtIndex(
                DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, FreeSlot)
            ?? throw new PlaytestException("The slot is taken.");
    }
}
