/*
 * Checks the two pools of ObjectPoolManager: the temporary one, which a view's Close feeds, and
 * the persistent one, which takes objects given with isTempObj: false. Open takes views out
 * through PanelManager, a test gives them back, and SweepAt moves the clock on and ticks the
 * stage, so that a sweep runs and the test can see which views it destroyed.
 */
using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

public sealed class PoolTests : GameTest
{
    const float Sweep = 1.25f;

    readonly Node parent;

    public PoolTests() => parent = Stage.Root.Add(new Node());

    [Fact]
    public void ObjectsAreReusedFirstInFirstOutAndAsBuilt()
    {
        var views = Open(3);
        (views[0].Position, views[0].Alpha, views[0].Scale) = (new Vector2(50, 50), 0, Vector2.Zero);
        Array.ForEach(views, view => view.Close());

        Assert.Equal(views, Open(3));
        Assert.Equal((Vector2.Zero, 1, Vector2.One), (views[0].Position, views[0].Alpha, views[0].Scale));
    }

    /// <summary>
    /// A view must wait more than 60 s, so the first sweep, at exactly 60, destroys none. At 61 all
    /// 101 are old enough, but one sweep takes only 100, the longest waiting first; views[100] goes
    /// with the next.
    /// </summary>
    [Fact]
    public void ASweepDestroysAHundredTemporaryObjectsThatHaveWaitedOverAMinute()
    {
        var views = Open(101);
        Array.ForEach(views, view => view.Close());

        SweepAt(60);
        Assert.DoesNotContain(views, view => view.IsDestroyed);
        SweepAt(1);
        Assert.Equal(views[..100], views.Where(view => view.IsDestroyed));
        SweepAt(0);
        Assert.All(views, view => Assert.True(view.IsDestroyed));
    }

    [Fact]
    public void APersistentPoolIsTrimmedToAHundredAndNeverByAge()
    {
        var views = Open(101);
        foreach (var view in views)
            ObjectPoolManager.Instance.DisappearObjectToPool(view.objType, view, isTempObj: false);

        // The views have waited 100 s, then 200, yet only the one beyond the hundred goes, the
        // first given.
        SweepAt(100);
        SweepAt(100);
        Assert.Equal([views[0]], views.Where(view => view.IsDestroyed));
    }

    [Fact]
    public void AnObjectInTheTemporaryPoolCanBeGivenToThePersistentOneButToEachOnlyOnce()
    {
        var pools = ObjectPoolManager.Instance;
        var view = Open(1)[0];
        view.Close();
        pools.DisappearObjectToPool(view.objType, view, isTempObj: false);
        // This second giving must be ignored, or the pool would hand out the same view twice.
        pools.DisappearObjectToPool(view.objType, view, isTempObj: false);

        Assert.Same(view, pools.GetObjcectFromPool(view.objType, "", isTemp: false));
        Assert.NotSame(view, pools.GetObjcectFromPool(view.objType, "", isTemp: false));
    }

    [Fact]
    public void ADestroyedObjectIsReplacedAndAKeyWithoutAClassOpensNothing()
    {
        var view = Open(1)[0];
        view.Close();
        view.Destroy();
        // Recording starts before the replacement is opened, so the single message expected also
        // shows that replacing a destroyed view logs no error.
        using var log = new LogRecorder(LogLevel.Error);

        Assert.False(Open(1)[0].IsDestroyed);
        Assert.Null(PanelManager.Instance.OpenSingle(ObjectPoolSingle.LianDanStrengthView, parent));
        Assert.Equal(["找不到名字为UIPanel/LianDanStrengthView的物体"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnEffectPoolsItselfAndStartsAfreshWhenReused()
    {
        var text = PanelManager.Instance.OpenSingle<FlyTxtView>(parent, "+1", Palette.Gold, new Vector2(10, 20));
        // By 1.05 s the text has risen 100, from y 20 to 120; by 1.35 s it has gone back to the
        // pool unasked.
        game.Wait(1.05f);
        Assert.Equal(new Vector2(10, 120), text.WorldPosition);
        game.Wait(0.3f);

        Assert.Same(text, PanelManager.Instance.OpenSingle<FlyTxtView>(parent, "+2", Palette.Gold, Vector2.Zero));
        game.Wait(0.5f);
        Assert.Equal(["+2"], game.Texts);
    }

    FenGeView[] Open(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => PanelManager.Instance.OpenSingle<FenGeView>(parent))];

    /// <summary>
    /// The seconds add up over calls: SweepAt(60) and then SweepAt(1) make 61. The clock moves
    /// first, so that the sweep within the tick judges ages by the new time.
    /// </summary>
    void SweepAt(int secondsLater)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Stage.Tick(Sweep);
    }
}
