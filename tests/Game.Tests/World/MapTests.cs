using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.World;

public sealed class MapTests : WorldTest
{
    [Fact]
    public void TheGateOpensOnceTheElderIsBeatenAndLeadsToTheFirstStory()
    {
        game.Tap("btn_outside");
        game.Tap("btn_worldEnter");
        ExpectToast("云海宗长老虎视眈眈地把守此处，或许先应该击败他");

        TaskManager.Instance.GetAchievement(AchievementType.KillEnmey, $"{EnemyIdType.HunHunTouZi}");
        game.Tap("btn_worldEnter");
        TapIsland(0);
        game.Tap("btn_enterWorld");

        Assert.Equal((SceneType.FixedMap, First), (GameSceneManager.Current, Live.Save.AllMapData.CurChoosedMapId));
        TapLevel(1);
        ExpectToast("请先通过前面的关卡");
    }

    [Theory]
    [InlineData(0, "btn_enterMiJing", "通关云海宗后解锁")]
    [InlineData(1, "btn_enterWorld", "通关云海宗裂隙后解锁")]
    [InlineData(2, "btn_enterMiJing", "通关吉狸国裂隙后解锁")]
    [InlineData(5, null, "该章节尚未开放")]
    public void ALockedMapSaysWhatOpensIt(int chapter, string? button, string message)
    {
        GoTo(SceneType.WorldMap);
        TapIsland(chapter);
        if (button is not null)
            game.Tap(button);

        ExpectToast(message);
        Assert.Equal(SceneType.WorldMap, GameSceneManager.Current);
    }

    /// <summary>
    /// A new player's first story map opens on its first level, at the map's foot: the level and its name stand clear of the
    /// leader and the team in the corner, as the 0-1 of a story won twice did already, which keeps its view.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheLevelInSightStandsClearOfTheLeaderAndTheTeam(int won)
    {
        SampleGame.WinStory(First, won);
        Maps.EnterFixedMap(First);
        game.Step();

        var box = game.Find<FixedMainMapUIPanel>().Find("trans_box")!.WorldBounds;
        var level = game.FindAll<SingleLevelView>().First(view => !view.singleLevelData.IsCleared);
        var name = level.Find<Cloudpeak.Engine.Widgets.Label>("txt_name")!;
        Assert.Equal($"0-{won + 1}", name.PlainText);
        Assert.True(ReadableText.IsClear(ScrollViewNevigation.Extent(level), [box]), $"The level at {ScrollViewNevigation.Extent(level)} lies on {box}.");
    }

    /// <summary>
    /// A story map dragged away from its level comes back to rest on it whenever a panel of the head-up display opens over it,
    /// whichever screen that is; any other panel leaves it where the player dragged it.
    /// </summary>
    [Theory]
    [InlineData(nameof(MainPanel), true)]
    [InlineData(nameof(TopPanel), true)]
    [InlineData(nameof(DuJiePanel), false)]
    public void AMapLooksAgainAtItsLevelWhenAHeadUpPanelOpens(string panel, bool looksAgain)
    {
        Maps.EnterFixedMap(First);
        game.Step();
        var canvas = game.Find<MapCanvas>();
        Assert.True(canvas.Navigation.StandsAsSet);
        if (game.FindAll<PanelBase>().FirstOrDefault(open => open.GetType().Name == panel) is { } shown)
            shown.Close();

        canvas.NormalizedPosition = new System.Numerics.Vector2(0.5f, 1);
        Assert.False(canvas.Navigation.StandsAsSet);
        _ = panel switch
        {
            nameof(MainPanel) => (PanelBase)Ui.Open<MainPanel>(),
            nameof(TopPanel) => Ui.Open<TopPanel>(),
            _ => Ui.Open<DuJiePanel>(),
        };
        Assert.Equal(looksAgain, canvas.Navigation.StandsAsSet);
    }

    /// <summary>
    /// Wherever a map comes to rest by itself, on a level (as it opens, after a fight there, on a task's 前往), that level and
    /// every label in sight stand clear of the pieces over the map: the leader and the team, the side buttons. A rift's haul
    /// takes so much of the screen that a label may have to stay under it, but no more of them than anywhere else the level
    /// is clear. The layered maps are tried on both of their layers.
    /// </summary>
    [Theory]
    [InlineData(MapSceneType.Fixed, 0)]
    [InlineData(MapSceneType.Fixed, 1)]
    [InlineData(MapSceneType.Fixed, 2)]
    [InlineData(MapSceneType.Fixed, 3)]
    [InlineData(MapSceneType.Fixed, 4)]
    [InlineData(MapSceneType.Fixed, 5)]
    [InlineData(MapSceneType.XianMen, 0)]
    [InlineData(MapSceneType.XianMen, 3)]
    [InlineData(MapSceneType.XianMen, 5)]
    public void AMapRestsWithItsLabelsClearOfWhatStandsOverIt(MapSceneType kind, int chapter)
    {
        int mapId = First + chapter;
        if (kind == MapSceneType.Fixed)
            Maps.EnterFixedMap(mapId);
        else
            Maps.EnterRift(mapId);
        game.Step();

        var scene = game.Find<SingleMapScenePanel>();
        foreach (int layer in scene is LayeredMapScenePanel ? [1, 2] : new[] { 1 })
        {
            (scene as LayeredMapScenePanel)?.EnterLayer(layer);
            foreach (var level in game.FindAll<SingleLevelView>())
            {
                EventCenter.Broadcast(TheEventType.NevigateToLevel, mapId, level.settingId, kind);
                var canvas = game.Find<MapCanvas>();
                var cover = Cloudpeak.Look.HeadUpCover.Over(canvas);
                var name = level.Find<Cloudpeak.Engine.Widgets.Label>("txt_name")!.PlainText;
                Assert.True(canvas.Navigation.StandsAsSet, $"The map does not stand as set on {name}.");
                Assert.True(cover.Clear(ScrollViewNevigation.Extent(level.Find("btn")!)), $"On {name}, the level lies under a piece.");
                var covered = cover.Covered(canvas).Select(covered => $"on {name}: \"{covered.Label.PlainText}\" under {covered.Piece.ScenePath}");
                if (kind == MapSceneType.Fixed)
                    Assert.Empty(covered);
                else
                    Assert.True(covered.Count() <= cover.Rest(canvas, level)!.Value.Cost.Harm.Labels, string.Join(", ", covered));
            }
        }
    }

    /// <summary>
    /// With the sect's chat running along the foot of the screen and some levels won, a map that comes to rest on a level
    /// keeps that level clear of the chat's lines as of the leader and the team, and leaves no more of the other levels and
    /// labels under them than the least that any rest there leaves: none on the first story maps.
    /// </summary>
    [Theory]
    [InlineData(MapSceneType.Fixed, 0, 3, true)]
    [InlineData(MapSceneType.Fixed, 0, 6, true)]
    [InlineData(MapSceneType.Fixed, 1, 4, false)]
    [InlineData(MapSceneType.Fixed, 3, 6, false)]
    [InlineData(MapSceneType.XianMen, 0, 3, false)]
    public void AMapRestsWithItsLevelsAndLabelsClearOfTheChat(MapSceneType kind, int chapter, int won, bool allClear)
    {
        int mapId = First + chapter;
        SampleGame.WinStory(mapId, won);
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "山下的妖物越来越多了，诸位出门在外都要小心。");
        chat.AddChat(Live.Leader, "明日随我下山走一趟。");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        if (kind == MapSceneType.Fixed)
            Maps.EnterFixedMap(mapId);
        else
            Maps.EnterRift(mapId);
        game.Step();

        foreach (var level in game.FindAll<SingleLevelView>().Where(level => level.ActiveInHierarchy))
        {
            EventCenter.Broadcast(TheEventType.NevigateToLevel, mapId, level.settingId, kind);
            var canvas = game.Find<MapCanvas>();
            var cover = Cloudpeak.Look.HeadUpCover.Over(canvas);
            var name = level.Find<Cloudpeak.Engine.Widgets.Label>("txt_name")!.PlainText;
            Assert.True(cover.Clear(ScrollViewNevigation.Extent(level.Find("btn")!)), $"On {name}, the level lies under a piece or the chat.");
            var under = cover.Covered(canvas).Select(covered => $"\"{covered.Label.PlainText}\" under {covered.Piece.Name}")
                .Concat(cover.Hidden(canvas).Select(hidden => $"a level at {hidden.Box} under {hidden.Piece.Name}")).ToList();
            Assert.True(under.Count <= (allClear ? 0 : cover.Rest(canvas, level)!.Value.Cost.Harm.Labels), $"On {name}: {string.Join(", ", under)}");
        }
    }

    /// <summary>
    /// A story map opened with some levels won and the sect's chat running: where it comes to rest, no name in sight has even
    /// its plate under the leader and the team, the main screen's buttons or the chat's lines, where a rest that loses no
    /// more keeps them clear (as 0-1's plate came to lie on the top edge of the leader's box).
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    public void AMapOpensWithThePlatesOfItsNamesClearOfThePieces(int chapter, int won)
    {
        SampleGame.WinStory(First + chapter, won);
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "山下的妖物越来越多了，诸位出门在外都要小心。");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        Maps.EnterFixedMap(First + chapter);
        game.Step();

        var canvas = game.Find<MapCanvas>();
        var next = game.FindAll<SingleLevelView>().First(level => level.ActiveInHierarchy && !level.singleLevelData.IsCleared).Find("btn")!;
        var cover = HeadUpCover.Over(canvas);
        Assert.True(cover.Here(canvas, next) is { Harm.Worst: Spoil.Nothing },
            $"{cover.Here(canvas, next)}: {string.Join(", ", HeadUpCover.Names(canvas).Where(name => cover.Covering(name.Name.Intersect(canvas.WorldBounds)) is not null).Select(name => name.Label.PlainText))}");
    }

    [Theory]
    [InlineData(0, 1, 0, "该关卡已通关")]
    [InlineData(0, 0, 5, "宗门等级6级后可继续挑战")]
    [InlineData(0, 9, 9, "请先完成神秘少女的任务")]
    [InlineData(1, 9, 9, "请先完成苏梦岚的任务")]
    [InlineData(1, 20, 20, "请先完成苏梦岚的任务")]
    public void ALevelIsRefusedByTheFirstRuleThatApplies(int chapter, int won, int level, string message)
    {
        SampleGame.WinStory(First + chapter, won);
        Maps.EnterFixedMap(First + chapter);
        TapLevel(level);
        ExpectToast(message);
    }

    [Fact]
    public void EveryLevelOfEveryMapHasADaisThatCanBeTapped()
    {
        TaskManager.Instance.RemoveNPC(TaskManager.Instance.FindNPCById(NPCIDType.ShenMiShaoNv)?.OnlyId ?? 0);
        foreach (var map in Live.Save.AllMapData.MapList)
        {
            SampleGame.WinStory(map.MapId);
            SampleGame.WinRift(map.MapId);
            Live.Save.AllMapData.CurChoosedMapId = map.MapId;
            var scenes = new[] { (SceneType.FixedMap, map.FixedLevelList), (SceneType.SingleMap, map.LevelList) };
            foreach (var (scene, chain) in scenes)
            {
                Maps.curMapIndex = 1;
                GoTo(scene);
                var reached = TapAllLevels();
                if (game.IsOpen<LayeredMapScenePanel>())
                {
                    TapOnMap(game.Find<Engine.Widgets.Button>("btn_enter"));
                    WaitOutFade();
                    reached.AddRange(TapAllLevels());
                }

                Assert.Equal(chain.Select(level => level.LevelId), reached);
            }
        }
    }

    [Fact]
    public void TheFurthestMapEndsTheUnbrokenRunOfStories()
    {
        SampleGame.WinStory(First + 2);
        Assert.Null(Maps.PassedMaxMap());

        SampleGame.WinStory(First);
        Assert.Equal(First, Maps.PassedMaxMap()?.MapId);
        Assert.Equal(AccomplishStatus.UnAccomplished, Maps.MapOf(First).RiftStatus);
        Assert.False(Maps.CheckIfUnlockMap(First + 1));
    }

    List<int> TapAllLevels() => game.FindAll<SingleLevelView>().ToList().ConvertAll(view =>
    {
        TapOnMap(view);
        ExpectToast("该关卡已通关");
        return view.settingId;
    });
}
