using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.World;

public sealed class OutsideMapTests : GameTest
{
    public OutsideMapTests() => game.EnterSampleGame();

    [Fact]
    public void The_opening_view_shows_every_secret_realms_name_clear_of_the_side_buttons()
    {
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();

        var realms = game.FindAll<SingleMiJingView>();
        Assert.Equal(DataTable._miJingList.Count, realms.Count);
        foreach (var realm in realms)
        {
            string name = DataTable.miJingDic[realm.settingId].name!;
            var plate = realm.FindAll<Label>().Single(label => label.PlainText == name);
            Assert.All(SpotsOf(plate.WorldBounds), spot => Assert.True(
                HitTest.Top(spot)?.IsWithin(realm) == true, $"{name} is covered or off the screen at {spot}."));
        }
    }

    /// <summary>The centre and the four corners, a little inside the box.</summary>
    static IEnumerable<Vector2> SpotsOf(Rect box)
    {
        var inner = box.Inflate(-2);
        return [inner.Center, inner.Min, inner.Max, new(inner.Min.X, inner.Max.Y), new(inner.Max.X, inner.Min.Y)];
    }
}
