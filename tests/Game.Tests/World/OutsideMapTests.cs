using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

public sealed class OutsideMapTests : GameTest
{
    public OutsideMapTests() => game.EnterSampleGame();

    /// <summary>
    /// The land opens with no secret realm's picture under the main screen's buttons (its clear rim aside), though that leaves
    /// them above the view, and a pan to each, as its task's 前往 makes, shows its name clear of them.
    /// </summary>
    [Fact]
    public void No_secret_realm_lies_under_the_side_buttons_and_a_pan_to_one_shows_its_name_clear()
    {
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();

        var realms = game.FindAll<SingleMiJingView>();
        Assert.Equal(DataTable._miJingList.Count, realms.Count);
        var view = game.Find<MapCanvas>().Navigation.OpenView;
        var buttons = HeadUpCover.Groups().ToList();
        foreach (var picture in realms.SelectMany(realm => realm.FindAll<Image>()).Where(image => image.Sprite is { Path: var path } &&
            path.StartsWith("Outside/", StringComparison.Ordinal)))
        {
            var seen = picture.WorldBounds.Inflate(-Placement.PictureRim).Intersect(view);
            Assert.DoesNotContain(buttons, button => !seen.IsEmpty && !ReadableText.IsClear(seen, [button]));
        }

        foreach (var realm in realms)
        {
            game.Find<OutsidePanel>().LookAtTaoFa(realm.settingId);
            game.Step();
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
