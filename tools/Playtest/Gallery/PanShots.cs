namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Where a task card's 前往 and the tutorial's target sight take the mountain and the land: what they went to comes whole into
/// the part of the view that the frame leaves clear (the gallery's check holds every such pan to that), and the labels around
/// it stay whole too.
/// </summary>
static class PanShots
{
    /// <summary>The field of the first lesson, where the guide's drag puts it, beside the dais and above 山门.</summary>
    [Shot]
    static void MountainPanel_GoToField(Driver game)
    {
        FirstLessons(game, 2);
        GoTo(game);
        LabelsWhole(game, Mountain(game));
    }

    /// <summary>A field that the player has moved right of 山门, where 山门's tutorial sight comes to the gate beside it.</summary>
    [Shot]
    static void MountainPanel_GoToGate(Driver game) => GoToGateWithTheFieldAt(game, new Vector2(-130, -1463));

    /// <summary>
    /// 山门's tutorial sight with the first field moved right of the dais, level with it: the view that centres the gate
    /// brings the field up to the right-hand buttons and 离线收益's plate to the screen's left edge.
    /// </summary>
    [Shot]
    static void MountainPanel_GoToGateFieldRight(Driver game) => GoToGateWithTheFieldAt(game, new Vector2(-130, -1150));

    /// <summary>The recruiting lesson's 前往 to 山门, the first field moved by the player to <paramref name="field"/>.</summary>
    static void GoToGateWithTheFieldAt(Driver game, Vector2 field)
    {
        FirstLessons(game, 1);
        MoveField(game, field);
        GoTo(game);
        game.Wait(1);
        if (Mountain(game).Sighted?.Name != "btn_gate")
            throw new PlaytestException("The recruiting lesson's 前往 did not bring 山门 into sight.");
    }

    /// <summary>The hall's tutorial sight, in the lesson that raises the sect's level: the hall keeps near the middle.</summary>
    [Shot]
    static void MountainPanel_GoToHall(Driver game)
    {
        FirstLessons(game, 4);
        GoTo(game);
        var mountain = Mountain(game);
        if (mountain.Sighted is not { Name: "btn_zongMen" } hall)
            throw new PlaytestException("The lesson's 前往 did not bring the hall into sight.");
        var off = hall.WorldBounds.Center - mountain.ClearView.Center;
        if (Math.Abs(off.Y) > mountain.ClearView.Height * Placement.Leeway)
            throw new PlaytestException($"The pan left the hall {off} off the middle of the clear part of the view.");
    }

    /// <summary>
    /// A field that the player has moved down to the foot of the map, with its name and bar hanging past the picture's edge:
    /// the mountain scrolls past the edge, onto the ground that runs on there, to bring them clear of the chat and the bar.
    /// </summary>
    [Shot]
    static void MountainPanel_GoToFieldAtTheFoot(Driver game)
    {
        FirstLessons(game, 2);
        MoveField(game, new Vector2(100, -2065));
        GoTo(game);
        if (Mountain(game).Sighted is not SingleFarmView)
            throw new PlaytestException("The lesson's 前往 did not bring the field into sight.");
        WorldShots.DraggedToCorner(game, Mountain(game).scrollRect, Vector2.Zero);
        GoTo(game);
    }

    /// <summary>
    /// A forge built right of the dais on the new mountain, where the field of the first lesson stands left of it by 离线收益:
    /// once it is placed, the view shows the forge's scaffold, bar and timer clear of the frame, leaves the names of the
    /// buildings around whole and the hall's picture clear of the side buttons (the gallery's check holds the view to that).
    /// </summary>
    [Shot]
    static void MountainPanel_Placed(Driver game) => Place(game, DanFarmIdType.EquipMake, new Vector2(500, -50));

    /// <summary>
    /// Takes the first lesson, and then builds a building of the given kind where the player drops it, as far from the middle
    /// of the dais as given, or as near to that as there is room.
    /// </summary>
    static void Place(Driver game, int kind, Vector2 fromDais)
    {
        FirstLessons(game, 1);
        ItemManager.Instance.GetItem(ItemIdType.LingShi, 100_000);
        LianDanManager.Instance.UnlockDanFarm(kind);
        BuildingManager.Instance.EnterBuildingBuildingMove(kind);
        game.Step();
        var building = game.Find<BuildingSingleView>();
        var mountain = game.Find<MountainPanel>();
        var drop = game.Find<Button>("btn_zhaoCha").WorldBounds.Center + fromDais;
        var spot = Enumerable.Range(-12, 25).SelectMany(x => Enumerable.Range(-12, 25).Select(y => drop + new Vector2(x, y) * 40))
            .OrderBy(point => Vector2.Distance(point, drop))
            .First(point => !mountain.IsTaken(Rect.Around(point, new(350, 310))));
        var way = spot - building.WorldBounds.Center;
        game.Drag(building, way.X, way.Y);
        if (!building.available)
            throw new PlaytestException($"The building dropped at {building.WorldBounds} cannot be built there.");
        game.Tap("BuildingSingleView/btn_confirm");
        game.Step();
        if (!Mountain(game).StandsAsSet)
            throw new PlaytestException("Building left the mountain where the player had dragged it.");
        LabelsWhole(game, Mountain(game), "灵田", "离线收益", "宗门大殿", DataTable.FindDanFarmSetting(kind)?.name ?? "");
    }

    /// <summary>
    /// The home view of a sect that the player has grown right of the dais, a mine above two fields: the hall on its left and
    /// 离线收益 below it keep clear of the side buttons and the screen's edge.
    /// </summary>
    [Shot]
    static void MountainPanel_HomeGrown(Driver game)
    {
        GrownRight(game);
        Home(game);
    }

    /// <summary>The same sect with a furnace built right of its upper field, where the right-hand buttons stand.</summary>
    [Shot]
    static void MountainPanel_HomeGrownFurnace(Driver game)
    {
        GrownRight(game);
        Build(game, DanFarmIdType.LianDanLu, new Vector2(690, -20));
        Home(game);
    }

    /// <summary>A sect past its first lesson with a mine and a second field built right of the dais, as a player might.</summary>
    static void GrownRight(Driver game)
    {
        FirstLessons(game, 1);
        ItemManager.Instance.GetItem(ItemIdType.LingShi, 100_000);
        Live.Save.AllDanFarmData.DanFarmList[0].LocalPos.SetPos(Dais.X + 410, Dais.Y - 320);
        Build(game, DanFarmIdType.YueLingKuangLu, new Vector2(480, 320));
        Build(game, DanFarmIdType.JinDanLu, new Vector2(360, -30));
    }

    static readonly Vector2 Dais = new(-502, -1209);

    /// <summary>Builds a building of the given kind as far from the dais as given, and lets the building finish.</summary>
    static void Build(Driver game, int kind, Vector2 fromDais)
    {
        LianDanManager.Instance.UnlockDanFarm(kind);
        LianDanManager.Instance.OnBuildNewDanFarm(kind, Dais.X + fromDais.X, Dais.Y + fromDais.Y);
        game.PassDays(30);
        game.CloseWindows();
    }

    /// <summary>Comes back to the mountain from the land, as 宗门 does.</summary>
    static void Home(Driver game)
    {
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        game.Wait(1);
    }

    /// <summary>
    /// The 前往 of the task to beat the 云海宗 elder points at 下山, and the land opens where one arrives: the elder and his
    /// men, who stand near its right edge, show with their names whole.
    /// </summary>
    [Shot]
    static void OutsidePanel_GoToElder(Driver game)
    {
        game.EnterNewGame();
        PlaceElderAndMen();
        game.Tap("btn_outside");
        LabelsWhole(game, game.Find<MapCanvas>().Navigation, "云海宗长老", "云海宗门人");
    }

    /// <summary>
    /// The land as 下山 first opens it on a new player's way, the elder and his two men unbeaten and a camp of 偷谷鸟 among
    /// the first places: the view that brings the camp clear of the frame leaves the names above it, 星辰涧 and 神器墓地, in
    /// the strip of the frame beside the top row of buttons.
    /// </summary>
    [Shot]
    static void OutsidePanel_FirstVisit(Driver game)
    {
        game.EnterNewGame();
        PlaceElderAndMen();
        MapEventManager.Instance.AddMapEventAtIndex(DataTable._mapEventList.First(row => row.name == "偷谷鸟").Id, SceneType.OutsideMap, 2);
        game.Tap("btn_outside");
        game.Wait(1);
    }

    /// <summary>
    /// The breathing lesson's pan to a cloud of 灵气 on the land, where the 云海宗 elder and his men stand near the right edge:
    /// their names stay whole.
    /// </summary>
    [Shot]
    static void OutsidePanel_GoToEncounter(Driver game)
    {
        game.EnterNewGame();
        PlaceElderAndMen();
        var tasks = TaskManager.Instance;
        var breath = MapEventManager.Instance.AddMapEventAtIndex(
            DataTable._mapEventList.First(row => row.Kind == MapEventType.XiuLian).Id, SceneType.OutsideMap, 7);
        (tasks.guide_mapEvent, tasks.guide_mapEventOnlyId) = (true, breath!.OnlyId);
        game.Tap("btn_outside");
        var land = game.Find<MapCanvas>().Navigation;
        if (land.Sighted is not MapEventView)
            throw new PlaytestException("Going down to the land did not bring the cloud of 灵气 into sight.");
        LabelsWhole(game, land, "云海宗长老", "云海宗门人");
    }

    /// <summary>
    /// The land as one goes down to it again after beating one of the elder's two men, with two clouds of 灵气 and two fights in the
    /// first rows of places: the view that brings them clear keeps the gate, the elder and the man left clear of the side
    /// buttons.
    /// </summary>
    [Shot]
    static void OutsidePanel_AfterAFight(Driver game)
    {
        game.EnterNewGame();
        PlaceElderAndMen(beaten: 1);
        foreach (var (kind, slot) in new[] { (MapEventType.XiuLian, 0), (MapEventType.XiuLian, 3), (MapEventType.Enemy, 6), (MapEventType.Enemy, 7) })
        {
            MapEventManager.Instance.AddMapEventAtIndex(
                DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, slot);
        }
        game.Tap("btn_outside");
        game.Wait(1);
    }

    /// <summary>
    /// The land as a new player first comes down to it, sent on to the first story level: the guide points at the gate to the
    /// world, and neither its name nor the elder's lies under the side buttons.
    /// </summary>
    [Shot]
    static void OutsidePanel_ToTheGate(Driver game)
    {
        game.EnterNewGame();
        PlaceElderAndMen();
        var tasks = TaskManager.Instance;
        (tasks.guide_passFixLevel, tasks.guide_passFixlevelTag, tasks.guide_passFixLevelMapId) = (true, "0-1", 0);
        game.Tap("btn_outside");
        game.Wait(1);
    }

    /// <summary>
    /// The land as a new player comes down to it sent on to the first story level with stamina spent, so that the top bar's
    /// countdown to the next (下次恢复) hangs over the land: it lies on none of the ways out.
    /// </summary>
    [Shot]
    static void OutsidePanel_ToTheGateRecovering(Driver game)
    {
        game.EnterNewGame();
        PlaceElderAndMen();
        RoleManager.Instance.DeProperty(PropertyIdType.Tili, -3);
        var tasks = TaskManager.Instance;
        (tasks.guide_passFixLevel, tasks.guide_passFixlevelTag, tasks.guide_passFixLevelMapId) = (true, "0-1", 0);
        game.Tap("btn_outside");
        game.Wait(1);
        var countdown = game.Find<Label>("TopPanel/txt_tiliCd");
        if (!countdown.ActiveInHierarchy || countdown.Text.Length == 0)
            throw new PlaytestException("The stamina's countdown does not show over the land.");
        var text = Placement.InkOf(ReadableText.Area(countdown, ReadableText.Filling()));
        var land = game.Find<MapCanvas>().Navigation;
        var view = land.OpenView;
        // Held to the test by which the pans and the gallery find a picture hidden.
        if (land.Pictures().Where(WayOut.Leads).FirstOrDefault(way => Placement.UnderPiece(
            way.WorldBounds.Inflate(-Placement.PictureRim), picture: true, view, land.ClearView, [text])) is { } under)
            throw new PlaytestException($"The stamina's countdown at {text} lies on {under.ScenePath} at {under.WorldBounds}.");
    }

    /// <summary>The elder of 云海宗 and his two men where the story puts them on the land, less those already beaten.</summary>
    static void PlaceElderAndMen(int beaten = 0)
    {
        var tasks = TaskManager.Instance;
        foreach (var (name, x, y) in new[] { ("云海宗长老", 334, -267), ("云海宗门人", 30, 30), ("云海宗门人", 166, -118) }.SkipLast(beaten))
        {
            var npc = tasks.AddNPC(DataTable.NPCArr.First(npc => npc.Name == name));
            npc.CurShowScene = (int)SceneType.OutsideMap;
            npc.LocalPos.ReplaceWith([x, y]);
            tasks.ShowNPC(npc);
        }
    }

    static ScrollViewNevigation Mountain(Driver game) => game.Find<MountainPanel>().scrollViewNevigation;

    /// <summary>A new game played by the lessons' fingers up to the given lesson.</summary>
    static void FirstLessons(Driver game, int taken)
    {
        game.EnterNewGame();
        for (int lesson = 0; lesson < taken; lesson++)
            game.TakeLesson();
        game.CloseWindows();
    }

    /// <summary>Puts the field where the player would have moved it, and comes back to the mountain.</summary>
    static void MoveField(Driver game, Vector2 site)
    {
        var field = Live.Save.AllDanFarmData.DanFarmList[0];
        field.LocalPos.SetPos(site.X, site.Y);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        game.Step();
    }

    /// <summary>Opens the task card of the present lesson and taps its 前往.</summary>
    static void GoTo(Driver game)
    {
        game.CloseWindows();
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.Wait(1);
    }

    /// <summary>
    /// Fails if a label of the scene, or only those with the given texts, shows in the view, between the bars that hide what
    /// lies under them, but not wholly in the part that the frame leaves clear.
    /// </summary>
    static void LabelsWhole(Driver game, ScrollViewNevigation navigation, params string[] only)
    {
        game.Step();
        var (view, clear) = (navigation.OpenView, navigation.ClearView);
        var filling = ReadableText.Filling();
        // A label is cut as a pan counts it, read a rim in from its text.
        var cut = ReadableText.Texts(navigation.content.Descendants(activeOnly: true))
            .Where(label => label.ShowsText && (only.Length == 0 || only.Contains(label.PlainText)))
            .Select(label => (label.PlainText, Text: Placement.InkOf(ReadableText.Area(label, filling))))
            .Where(label => Placement.Cuts(label.Text, view, clear) > 0)
            .Select(label => $"\"{label.PlainText}\" at {label.Text}").ToList();
        if (cut.Count > 0)
            throw new PlaytestException($"The frame cuts {string.Join(", ", cut)}; only {clear} is clear.");
    }
}
