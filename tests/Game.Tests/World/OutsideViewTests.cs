using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

/// <summary>The land below the gate keeps the view that the player dragged it to, through the notices and fights that come over it.</summary>
public sealed class OutsideViewTests : WorldTest
{
    /// <summary>The land with the elder at his gate, one of his men, and encounters on its first two rows, as free play meets it.</summary>
    public OutsideViewTests()
    {
        Tasks.TakeOnceGuide(OnceGuideIdType.Guide_YuanSuReaction);
        foreach (var (name, x, y) in new[] { ("云海宗长老", 334, -267), ("云海宗门人", 30, 30) })
        {
            var npc = Tasks.AddNPC(DataTable.NPCArr.First(npc => npc.Name == name));
            npc.CurShowScene = (int)SceneType.OutsideMap;
            npc.LocalPos.ReplaceWith([x, y]);
            Tasks.ShowNPC(npc);
        }
        foreach (var (kind, slot) in new[] { (MapEventType.XiuLian, 0), (MapEventType.XiuLian, 3), (MapEventType.Enemy, 6), (MapEventType.Enemy, 7) })
            Events.AddMapEventAtIndex(DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, slot);
        game.Tap("btn_outside");
        game.Wait(1);
    }

    static TaskManager Tasks => TaskManager.Instance;

    MapCanvas Land => game.Find<MapCanvas>();

    /// <summary>Drags the land, as the player does to look at something, and says where its content then stands.</summary>
    Vector2 DragBy(float dx, float dy)
    {
        game.DragFrom(Land.WorldBounds.Center, new Vector2(dx, dy));
        game.Wait(1);
        return Land.Content.Position;
    }

    /// <summary>
    /// A year's turn brings a new encounter onto the land and the notice of the gate's new candidates; neither it coming nor
    /// it being closed moves the land from where the player dragged it.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(-300, 200)]
    public void A_notice_coming_and_going_leaves_the_land_where_the_player_dragged_it(float dx, float dy)
    {
        var opened = Land.Content.Position;
        var dragged = DragBy(dx, dy);
        Assert.NotEqual(opened, dragged);
        int encounters = game.FindAll<MapEventView>().Count;
        var row = DataTable._mapEventList.First(row => row.Kind == MapEventType.Enemy && row.IsTimed);
        Live.Save.AllMapEventData.WaitToAppearList.Add(new MapEventWaitToAppearData { SettingId = row.Id, RemainMonth = 1 });
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (GameTimeManager.MonthsInYear, GameTimeManager.DaysInMonth);

        GameTimeManager.Instance.EndDay();
        game.Until("山门新来了一批弟子，快去看看吧。");
        game.Wait(1);
        Assert.Equal(encounters + 1, game.FindAll<MapEventView>().Count);
        AssertStandsAt(dragged);

        game.Tap("确定");
        game.Until(() => !game.IsOpen<CommonHintPanel>() && !game.IsOpen<OnlyOkHintPanel>());
        game.Wait(1);
        AssertStandsAt(dragged);
    }

    /// <summary>
    /// Won or lost, a fight that the player starts on the land returns to it as the player left it, its foes clear of the
    /// side buttons as they were before it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_returns_to_the_land_as_the_player_left_it(bool win)
    {
        Strengthen(win ? 5_000_000 : 1);
        var before = DragBy(-120, 0);
        var man = game.FindAll<NPCView>().Single(view => view.FindAll<Label>().Any(label => label.PlainText == "云海宗门人"));
        Assert.False(UnderASideButton(man), "The man stands under a side button before the fight.");
        var record = FightAnEncounter();

        Assert.Equal(win, !Live.Save.AllMapEventData.SingleMapEventList.Contains(record));
        AssertStandsAt(before);
        Assert.False(UnderASideButton(man), "The man stands under a side button after the fight.");
    }

    /// <summary>
    /// The land that a fight gives back as the player left it, with the gate's name a few units under a side button and the
    /// realms' names under the leader's figures, eases them clear as it shows again, as it would have where he let go of it, and
    /// stays his view.
    /// </summary>
    [Fact]
    public void The_land_given_back_after_a_fight_eases_its_names_clear_of_the_fixed_pieces()
    {
        var gate = ReadableText.Area(game.FindAll<Label>().First(label => label.PlainText == "大千世界"), ReadableText.Filling());
        var button = game.Find<Node>("btn_qianDao").WorldBounds;
        // Where the player left the land, which no ease of his letting go has brought clear.
        Land.Content.Position += new Vector2(button.Left + 10 - gate.Right, button.Bottom - 10 - gate.Top);
        game.Wait(1);
        var left = Land.Content.Position;
        Assert.NotEmpty(Under());

        FightAnEncounter();
        Assert.Empty(Under());
        var eased = Land.Content.Position - left;
        Assert.InRange(Math.Max(Math.Abs(eased.X), Math.Abs(eased.Y)), Placement.Touch, HeadUpCover.SettleReach);
        Assert.False(ScrollViewNevigation.Of(Land)!.StandsAsSet, "The view given back is taken as one that the game set.");
    }

    /// <summary>
    /// The land given back a second time, after a second fight, stands where the first ease left it: that view is already
    /// clear, so the ease moves it no further, and it stays the player's.
    /// </summary>
    [Fact]
    public void The_land_given_back_twice_stands_where_the_first_ease_left_it()
    {
        Strengthen(1);
        var gate = ReadableText.Area(game.FindAll<Label>().First(label => label.PlainText == "大千世界"), ReadableText.Filling());
        var button = game.Find<Node>("btn_qianDao").WorldBounds;
        Land.Content.Position += new Vector2(button.Left + 10 - gate.Right, button.Bottom - 10 - gate.Top);
        game.Wait(1);

        FightAnEncounter();
        var eased = Land.Content.Position;
        Assert.Empty(Under());
        FightAnEncounter();

        AssertStandsAt(eased);
        Assert.Empty(Under());
        Assert.False(ScrollViewNevigation.Of(Land)!.StandsAsSet, "The view given back is taken as one that the game set.");
    }

    /// <summary>
    /// The land given back after a fight and then set by the game at once, as a guide's pointing does, stands where the game
    /// set it, which no ease of the view given back moves on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_land_given_back_then_set_by_the_game_stands_as_set(bool gliding)
    {
        var gate = ReadableText.Area(game.FindAll<Label>().First(label => label.PlainText == "大千世界"), ReadableText.Filling());
        var button = game.Find<Node>("btn_qianDao").WorldBounds;
        Land.Content.Position += new Vector2(button.Left + 10 - gate.Right, button.Bottom - 10 - gate.Top);
        game.Wait(1);
        FightAnEncounter(rest: false);
        var target = game.FindAll<MapEventView>().Last();
        EventCenter.Broadcast(TheEventType.TargetSightToCertainObj, target, gliding);
        game.Wait(3);
        var set = Land.Content.Position;
        game.Wait(1);

        AssertStandsAt(set);
        Assert.True(ScrollViewNevigation.Of(Land)!.StandsAsSet, "The view that the game set is taken as the player's.");
    }

    string[] Under() =>
        [.. HeadUpCover.Over(Land).Covered(Land).Select(covered => $"\"{covered.Label.PlainText}\" under {covered.Piece.ScenePath}")];

    /// <summary>
    /// Fights the first foe on the land, and comes back to it, with <paramref name="rest"/> for a second as it shows again;
    /// says which encounter it was.
    /// </summary>
    SingleMapEventData FightAnEncounter(bool rest = true)
    {
        var encounter = game.FindAll<MapEventView>().First(view => DataTable.mapEventDic[view.eventData.SettingId].Kind == MapEventType.Enemy);
        var record = encounter.eventData;
        Stamina = 20;
        game.Tap(encounter.Find("btn") ?? encounter);
        WaitOutFade();
        game.Tap("btn1");
        game.Tap("btn_startBattle");
        game.Until(game.IsOpen<BattlePanel>);
        game.Until(() => game.CanTap("btn_leaveGame"));
        game.Wait(2);
        game.Tap("btn_leaveGame");
        game.Until(game.IsOpen<OutsidePanel>);
        if (rest)
            game.Wait(1);
        return record;
    }

    void AssertStandsAt(Vector2 at) =>
        Assert.True(Placement.StandsAt(Land.Content.Position, at), $"The land stands at {Land.Content.Position}, not at {at}.");

    /// <summary>Whether a figure's picture or name lies under a group of the main screen's side buttons.</summary>
    static bool UnderASideButton(Node figure)
    {
        var buttons = HeadUpCover.Groups().ToList();
        var name = figure.FindAll<Label>().First(label => label.ShowsText);
        var picture = figure.FindAll<Image>().Where(image => image.Role == Role.Picture && image.Sprite is not null)
            .Select(image => image.WorldBounds.Inflate(-Placement.PictureRim));
        return picture.Append(ReadableText.Area(name, ReadableText.Filling())).Any(box => Placement.LiesOn(box, buttons));
    }

    /// <summary>Makes the leader too strong to lose, or too weak to win.</summary>
    static void Strengthen(int to)
    {
        foreach (var id in (PropertyIdType[])[PropertyIdType.Hp, PropertyIdType.Attack])
            Live.Leader.propertyList.Find(id)?.num = to;
        RoleManager.Instance.RefreshBattlePro(Live.Leader);
        RoleManager.Instance.FullHp(Live.Leader);
    }
}
