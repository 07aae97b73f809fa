using Cloudpeak.Playtest.Samples;
using RoleData;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The mountain and building mode: the scene under the main screen's frame, its yields, its guides and its pans.</summary>
static class MountainShots
{
    [Shot]
    static void MountainPanel(Driver game) => game.EnterSampleGame();

    [Shot]
    static void MountainPanel_Terraces(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.StartQuanLi(SectShots.Farm(DanFarmIdType.YueLingKuangLu));
        EventCenter.Broadcast(TheEventType.ResearchProcess, 0.6f);
        // Framed so that the upper field's tag and plate clear the top-right buttons, and the furnace's the chat.
        game.Find<MountainPanel>().trans_content.Position = new(-500, 690);
        game.PassDays(2);
    }

    /// <summary>
    /// Every working building's yield rising at once, one of them at full power with a larger gain: each keeps its rise off
    /// the buildings' 全力 and names and the main screen's buttons while it can be read.
    /// </summary>
    [Shot]
    static void MountainPanel_Gains(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.StartQuanLi(SectShots.Farm(DanFarmIdType.YueLingKuangLu));
        game.Step();
        foreach (var building in game.FindAll<SingleFarmView>().Where(building => building.singleDanFarmData is { IsWorking: true }))
            EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, building.singleDanFarmData);
        game.Wait(0.5f);
    }

    /// <summary>The mountain panned to its gate, at the foot of the map, which must come clear of the chat and the bar.</summary>
    [Shot]
    static void MountainPanel_Gate(Driver game)
    {
        game.EnterSampleGame();
        var gate = game.Find<Button>("btn_gate");
        game.Find<MountainPanel>().scrollViewNevigation.NevigateImmediately(gate);
        game.Step();
        WorldShots.ClearOfFrame(game.Find<MountainPanel>().scrollViewNevigation.scrollRect, gate);
    }

    /// <summary>The mountain dragged as far as it goes to its upper left and its lower right.</summary>
    [Shot]
    static void MountainPanel_FarCorners(Driver game)
    {
        game.EnterSampleGame();
        var scroll = game.Find<MountainPanel>().scrollViewNevigation.scrollRect;
        WorldShots.DraggedToCorner(game, scroll, new Vector2(0, 1));
        WorldShots.DraggedToCorner(game, scroll, new Vector2(1, 0));
    }

    [Shot]
    static void MountainPanel_Clouded(Driver game)
    {
        game.EnterNewGame();
        Live.Save.AllAchievementData = new();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
    }

    [Shot]
    static void BuildingModePanel(Driver game)
    {
        game.EnterSampleGame();
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.JinDanLu);
    }

    /// <summary>
    /// A late sect's mountain after 退出 from building mode, a field picked and nothing placed: the view stands where the
    /// player had it before, its names clear of the main screen's pieces and of the screen's edge.
    /// </summary>
    [Shot]
    static void MountainPanel_BuildingModeLeft(Driver game)
    {
        game.EnterSampleGame();
        game.Wait(1);
        var content = game.Find<MountainPanel>().trans_content;
        var before = content.Position;
        game.Tap("btn_building");
        game.Tap(game.FindAll<NewDanFarmSingleView>().Single(card => card.danFarmSetting.Id == DanFarmIdType.JinDanLu).btn);
        game.Tap("btn_buildNewDanFarm");
        game.Step();
        if (Placement.StandsAt(content.Position, before))
            throw new PlaytestException("The field taken in hand left the mountain's view where it stood.");
        game.Tap("BuildingModePanel/btn_quit");
        game.Wait(1);
    }

    /// <summary>
    /// The first lesson's field built where the game first puts it down: the mountain comes to rest on the new field, and the
    /// buildings around it keep their names and pictures whole between the bars.
    /// </summary>
    [Shot]
    static void MountainPanel_FirstFieldBuilt(Driver game) =>
        BuildFirstField(game, () => game.Find<Button>("btn_zhaoCha").WorldBounds.Center + new Vector2(-170, 0));

    /// <summary>The first lesson's field built at the free place nearest to where <paramref name="dropAt"/> says.</summary>
    static void BuildFirstField(Driver game, Func<Vector2> dropAt)
    {
        game.Awaken();
        game.BeatThug();
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.FollowGuide();
        var building = game.Find<BuildingSingleView>();
        var mountain = game.Find<MountainPanel>();
        var drop = dropAt();
        var spot = Enumerable.Range(-12, 25).SelectMany(x => Enumerable.Range(-12, 25).Select(y => drop + new Vector2(x, y) * 20))
            .OrderBy(point => Vector2.Distance(point, drop)).First(point => !mountain.IsTaken(Rect.Around(point, new(350, 310))));
        var way = spot - building.WorldBounds.Center;
        game.Drag(building, way.X, way.Y);
        game.Tap("BuildingSingleView/btn_confirm");
        game.Wait(1);
    }

    /// <summary>
    /// The first lesson's field built beside the guide's dais, with the mountain dragged until the site's 加速 would lie under
    /// the main screen's right column, and back: the 加速 keeps off the column, and comes back over its site once that is clear.
    /// </summary>
    [Shot]
    static void MountainPanel_HasteBackOverTheSite(Driver game)
    {
        BuildFirstField(game, () => game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center + new Vector2(334, -46));
        var site = game.FindAll<SingleFarmView>().Single(view => view.Find<Node>("btn_accomplishImmediately")?.ActiveInHierarchy == true);
        var pill = site.Find<Node>("btn_accomplishImmediately")!;
        var home = pill.Offset;
        game.Drag("MountainPanel/scroll", 330, 0);
        game.Wait(Shots.SettleSeconds);
        if (pill.Offset == home)
            throw new PlaytestException("The site's 加速 stays under the right column.");
        game.Drag("MountainPanel/scroll", -330, 0);
        game.Wait(Shots.SettleSeconds);
        if (pill.Offset != home)
            throw new PlaytestException($"The site's 加速 stands off its site, at {pill.Offset}, where it stood at first at {home}.");
    }

    /// <summary>
    /// A second field taken in hand once the first lesson's field stands: its ✗ and ✓ keep off every name and every
    /// building's picture around where it starts, the gate's below it among them.
    /// </summary>
    [Shot]
    static void BuildingModePanel_SecondField(Driver game)
    {
        MountainPanel_FirstFieldBuilt(game);
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.JinDanLu);
        game.Wait(0.5f);
        var building = game.Find<BuildingSingleView>();
        if (building.ChoicesSpoil() is { Worst: not Spoil.Nothing } harm)
            throw new PlaytestException($"The ✗ and ✓ of the new field spoil {harm.Worst}, {harm.Covered} square units of it.");
    }

    /// <summary>
    /// A forge taken in hand once the first lesson's field stands: it starts where its picture and footprint hide no name,
    /// plate or bar of the buildings around, as the field's name and growth bar.
    /// </summary>
    [Shot]
    static void BuildingModePanel_ForgeAfterField(Driver game)
    {
        BuildFirstField(game, () => game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center + new Vector2(334, -46));
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.EquipMake);
        game.Wait(0.5f);
        var building = game.Find<BuildingSingleView>();
        if (building.GhostSpoils() is { Worst: not Spoil.Nothing } harm)
            throw new PlaytestException($"The new forge starts on {harm.Worst}, {harm.Covered} square units of it.");
    }

    /// <summary>The leader's two lines about the fields, shown in the chat strip at once.</summary>
    internal static void TalkOfTheFields(Driver game)
    {
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "灵田已经开好了，谁去挑些水来？");
        chat.AddChat(Live.Leader, "等这一季收成，就把炼器房也盖起来。");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        game.Wait(0.5f);
    }

    /// <summary>
    /// The sect's chat running while the player drags the first lesson's field down to the foot of the screen, its name and
    /// growth bar under where the chat's lines stand as usual: the strip steps up off them.
    /// </summary>
    [Shot]
    static void MountainPanel_ChatOverFieldBar(Driver game)
    {
        BuildFirstField(game, () => game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center + new Vector2(334, -46));
        TalkOfTheFields(game);
        var field = game.FindAll<SingleFarmView>().Single(view => ReadableText.Texts(view.Descendants()).Any(label => label.Text == "灵田"));
        var bar = field.Descendants(activeOnly: true).Where(ReadableText.IsFrame).MinBy(plate => plate.WorldBounds.Bottom)!.WorldBounds;
        var way = game.Find<Node>("trans_chatStrip").WorldBounds.Center - bar.Center;
        game.Drag("MountainPanel/scroll", way.X / 4, way.Y);
        game.Wait(0.5f);
    }

    /// <summary>
    /// The sect's chat running over a field built right of the 神秘少女 and higher, dragged until its name and growth bar lie
    /// under the chat's usual lane, with her head under the lanes above: the strip stays on the one field rather than rise
    /// onto her face beside the field's 全力.
    /// </summary>
    [Shot]
    static void MountainPanel_ChatBesideTheGirl(Driver game)
    {
        FieldDraggedUnderTheChat(game, new Vector2(334, 100));
        var face = ((IShowsFace)game.FindAll<NPCView>().Single()).Face!.Value;
        var strip = game.Find<Node>("trans_chatStrip").WorldBounds;
        if (Placement.LiesOn(strip, [face]))
            throw new PlaytestException($"The chat strip at {strip} lies on the face of the 神秘少女 at {face}.");
    }

    /// <summary>
    /// A new game's first field built at a place beside the 神秘少女, with the sect's chat running, and the mountain dragged
    /// until the field's growth bar lies under the chat's usual lane, its picture just over it.
    /// </summary>
    static SingleFarmView FieldDraggedUnderTheChat(Driver game, Vector2 besideTheGirl)
    {
        game.EnterNewGame();
        var girl = game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center;
        var site = game.Find<Node>("trans_farmParent").ToLocal(girl + besideTheGirl);
        SampleGame.Build(DanFarmIdType.JinDanLu, 1, site.X, site.Y);
        TalkOfTheFields(game);
        var field = game.FindAll<SingleFarmView>().Single();
        var way = game.Find<Node>("trans_chatStrip").WorldBounds.Center - BarOf(field).Center + new Vector2(0, 20);
        game.Drag("MountainPanel/scroll", way.X / 4, way.Y);
        game.Wait(0.5f);
        return field;
    }

    /// <summary>The lowest frame of a field: its growth bar.</summary>
    static Rect BarOf(SingleFarmView field) =>
        field.Descendants(activeOnly: true).Where(ReadableText.IsFrame).MinBy(plate => plate.WorldBounds.Bottom)!.WorldBounds;

    /// <summary>
    /// A field built just under another on a full mountain: the new site's 加速 keeps off the names, plates and bars around it,
    /// as the other field's, and the pictures of the buildings beside it; and off the names, plates and bars as the mountain
    /// pans on, where every place lies on some picture.
    /// </summary>
    [Shot]
    static void MountainPanel_FieldBuiltUnderField(Driver game)
    {
        BuildingModePanel(game);
        game.Wait(0.5f);
        var footprint = game.Find<BuildingSingleView>().Footprint;
        game.DragFrom(footprint.Center, new Vector2(0, -30));
        var ghost = game.Find<BuildingSingleView>().WorldBounds.Center;
        game.Tap("BuildingSingleView/btn_confirm");
        game.Wait(1);
        var site = game.FindAll<SingleFarmView>().Where(view => view.Find<Node>("btn_accomplishImmediately")?.ActiveInHierarchy == true)
            .MinBy(view => Vector2.Distance(view.img_range.WorldBounds.Center, ghost))!;
        HasteKeepsClear(pictures: true);

        // Brought a little right, where the hall's plate stands clear of the main screen's left column.
        game.Drag("MountainPanel/scroll", 100, 0);
        game.Wait(1);
        HasteKeepsClear(pictures: false);

        void HasteKeepsClear(bool pictures)
        {
            if (site.HasteSpoils() is { Worst: not Spoil.Nothing and var worst } harm && (pictures || worst > Spoil.Picture))
                throw new PlaytestException($"The new field's 加速 lies on {worst}, {harm.Covered} square units of it.");
        }
    }

    /// <summary>
    /// A new building taken in hand on the new mountain, where the guide stands on the dais in the middle: it starts where it
    /// can be built, clear of her and of the frame.
    /// </summary>
    [Shot]
    static void BuildingModePanel_FirstBuilding(Driver game)
    {
        var building = TakeInHand(game, DanFarmIdType.EquipMake);
        if (!building.available)
            throw new PlaytestException($"The new building starts at {building.WorldBounds}, where it cannot be built.");
        var clear = game.Find<MountainPanel>().ClearView;
        var people = game.Find<MountainPanel>().People.ToList();
        foreach (var part in building.Descendants(activeOnly: true).Where(Visibility.Draws).Select(part => part.WorldBounds))
        {
            if (!Placement.Holds(clear, part) || Placement.LiesOn(part, people))
                throw new PlaytestException($"A part of the new building at {part} lies under the frame or on somebody.");
        }
    }

    /// <summary>
    /// The first field dropped on the road under the dais, where the ✗ and ✓ over it would lie on the name of the guide who
    /// stands there: they stand where they hide no name.
    /// </summary>
    [Shot]
    static void BuildingModePanel_UnderTheDais(Driver game)
    {
        var building = TakeInHand(game, DanFarmIdType.JinDanLu);
        var pair = Pair(building);
        var plate = game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds;
        var picture = building.Ghost;
        game.DragFrom(picture.Center, plate.Center - (pair.Center - building.WorldPosition) - picture.Center);
        game.Wait(0.5f);
        if (building.ChoicesSpoil() is { Worst: Spoil.Text } harm)
            throw new PlaytestException($"The ✗ and ✓ of the new building lie on a name, {harm.Covered} square units of it.");

        static Rect Pair(Node building) => building.FindAll<Button>().Select(button => button.WorldBounds).Aggregate((all, box) => all.Union(box));
    }

    /// <summary>A new building of the given kind taken in hand on the new mountain, once a frame has shown it.</summary>
    static BuildingSingleView TakeInHand(Driver game, int kind)
    {
        game.EnterNewGame();
        BuildingManager.Instance.EnterBuildingBuildingMove(kind);
        game.Step();
        return game.Find<BuildingSingleView>();
    }

    /// <summary>
    /// The finger on the field, as the opening's 坐镇 task's 前往 brings it, while a gain rises from the field: the ring stays
    /// on the building, not on its name plate and level badge, which it would seem to ring instead; and the view that the pan
    /// left keeps the other buildings and the gate from under the main screen's buttons.
    /// </summary>
    [Shot]
    static void MountainPanel_GuidedField(Driver game)
    {
        GuideToField(game, lessons: 2);
        EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, game.Find<SingleFarmView>().singleDanFarmData);
        game.Wait(0.5f);
    }

    /// <summary>
    /// The finger on the field for its 升级 task, with a disciple seated at its side, where that task's 前往 left the view.
    /// </summary>
    [Shot]
    static void MountainPanel_GuidedFieldUpgrade(Driver game) => GuideToField(game, lessons: 3);

    /// <summary>The guide on the field after the player has dragged the mountain a little: it has followed the field.</summary>
    [Shot]
    static void MountainPanel_GuidedFieldDragged(Driver game)
    {
        GuideToField(game, lessons: 2);
        game.Drag("MountainPanel/scroll", 0, 120);
        game.Wait(1);
    }

    /// <summary>The opening played up to a lesson whose task's 前往 brings the guide to the field on the mountain.</summary>
    internal static void GuideToField(Driver game, int lessons)
    {
        game.Awaken();
        game.BeatThug();
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;
        for (int lesson = 0; lesson < lessons; lesson++)
            game.TakeLesson();
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.Wait(1);
    }
}
