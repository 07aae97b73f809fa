/*
 * Checks the leaf-catching game in the Tree scene: the mix of leaves dealt, when a click counts,
 * what a trap does, and the pay at the end. AwaitLeaf enters the scene and steps to the first leaf
 * of a wanted kind, and Caught reads the score from the counters on show.
 */
namespace Cloudpeak.Tests.World;

public sealed class LeafTests : WorldTest
{
    /// <summary>
    /// The deal is random, so it is repeated 50 times; a fifth of 100 is 20, and 16 to 23 is
    /// allowed.
    /// </summary>
    [Fact]
    public void AGameHasAHundredLeavesWithAboutAFifthOfEachKind()
    {
        for (int i = 0; i < 50; i++)
        {
            var leaves = ReceiveLeafPanel.GenerateLeafIdList();
            Assert.Equal((100, 5), (leaves.Count, leaves.Distinct().Count()));
            Assert.InRange(leaves.Count(kind => kind == LeafIdType.LeafGreen), 16, 23);
        }
    }

    [Fact]
    public void ALeafCountsOnceItIsGrownAndOnlyOnce()
    {
        var leaf = AwaitLeaf(kind => kind != LeafIdType.LeafBroken);
        leaf.OnClick();
        Assert.Equal(0, Caught());

        // The click on the new leaf counted nothing; after 2.1 seconds it counts, and the second
        // click adds no more.
        game.Wait(2.1f);
        game.TapAt(leaf.WorldPosition);
        leaf.OnClick();
        Assert.Equal(1, Caught());
    }

    [Fact]
    public void ATrapBlocksTapsForASecond()
    {
        var trap = AwaitLeaf(kind => kind == LeafIdType.LeafBroken);
        game.Wait(2.1f);
        trap.OnClick();
        Assert.NotNull(Engine.Scene.Stage.Find("trans_blockImg"));

        game.Wait(1.1f);
        Assert.Equal((null, 0), (Engine.Scene.Stage.Find("trans_blockImg"), Caught()));
    }

    /// <summary>
    /// Only full tens pay: 19 leaves give one point, not two.
    /// </summary>
    [Fact]
    public void EveryTenLeavesPayAPointAndEvenALoadedGameLeadsBackOut()
    {
        GoTo(SceneType.Tree);
        game.SaveAndReload();
        var counter = game.Find<LeafReceiveView>();
        var property = counter.setting.propertyId.ToEnum<PropertyIdType>();
        int before = Live.Leader.BaseValue(property);
        for (int i = 0; i < 19; i++)
            counter.AddLeaf();
        game.Wait(58, frameSeconds: 0.1f);
        Assert.False(game.CanTap("btn_restart"));

        game.Until(() => game.CanTap("btn_restart"));
        game.Tap("btn_restart");
        Assert.Equal((before + 1, SceneType.Mountain), (Live.Leader.BaseValue(property), GameSceneManager.Current));
    }

    int Caught() => game.FindAll<LeafReceiveView>().Sum(counter => counter.curNum);

    /// <summary>The first such leaf, just as it appears.</summary>
    LeafView AwaitLeaf(Func<LeafIdType, bool> wanted)
    {
        // Stepping frame by frame hands the leaf over before it has had time to grow.
        GoTo(SceneType.Tree);
        while (!game.FindAll<LeafView>().Any(leaf => wanted(leaf.curIdType)))
            game.Step();
        return game.FindAll<LeafView>().First(leaf => wanted(leaf.curIdType));
    }
}
