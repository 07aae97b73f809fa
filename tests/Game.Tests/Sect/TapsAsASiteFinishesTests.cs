using Cloudpeak.Engine.Input;

namespace Cloudpeak.Tests.Sect;

/// <summary>Taps on a site's 加速 as its building is finished by the calendar.</summary>
public sealed class TapsAsASiteFinishesTests : SectTest
{
    /// <summary>
    /// The building is finished by itself, and its 加速 goes from over it. A tap on that spot in the building's first moment
    /// uncovered does nothing: the player aimed at 加速; once the building has shown there for a reaction's time, the tap
    /// opens its page.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.2f, false)]
    [InlineData(0.4f, true)]
    [InlineData(0.8f, true)]
    public void ATapOnAVanishedHasteOpensTheBuildingOnlyOnceItHasShown(float afterItWent, bool opens)
    {
        var site = Begin(Field);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        game.Wait(2);
        var haste = TileOf(site).Find("btn_accomplishImmediately")!;
        var spot = haste.WorldBounds.Center;
        Assert.Equal(haste, HitTest.Top(spot)?.Lineage().FirstOrDefault(up => up == haste));

        game.PassDaysUntil(() => !haste.ActiveInHierarchy);
        game.Wait(afterItWent);
        game.TapAt(spot);
        game.Wait(0.5f);

        Assert.Equal((opens, false), (game.IsOpen<SingleDanFarmDetailPanel>(), game.IsOpen<CommonHintPanel>()));
    }
}
