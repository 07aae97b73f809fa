/*
 * Plays the lesson in a StartPanZongBattle fight through the real screens: the dialogue is read,
 * the guide who has joined is switched in, and a reaction shows.
 */
namespace Cloudpeak.Tests.Battle;

public sealed class LessonTests : GameTest
{
    static BattleManager Manager => BattleManager.Instance;

    [Fact]
    public void TheGuideJoinsOnceToShowAReaction()
    {
        game.EnterNewGame();
        // With 100,000 hit points against an attack of 1, neither side should fall before the
        // lesson is over.
        Manager.StartPanZongBattle([Live.Leader], [Fighters.Plain(hp: 100_000, attack: 1)]);

        game.Until(game.IsOpen<DialogPanel>);
        game.ReadDialogue();
        game.Until(() => game.CanTap("grid_meQieRen/1"));
        Assert.True(Manager.logicPause);
        game.Tap("grid_meQieRen/1");
        game.Until("爆蒸");
        // Leaves time for the lesson to start again, which a third fighter or an open dialogue
        // would give away.
        game.Wait(20);

        var guide = Manager.Left.Current;
        Assert.Equal((2, YuanSuType.Water), (Manager.p1List.Count, guide.yuanSu));
        var figure = game.FindAll<BattlePeopleView>().Single(view => view.peopleData == guide).roleAnim;
        Assert.Equal(ConstantVal.battlePeoplePath + "nvdadou_SkeletonData", figure.Path);
        Assert.False(game.IsOpen<DialogPanel>());
    }
}
