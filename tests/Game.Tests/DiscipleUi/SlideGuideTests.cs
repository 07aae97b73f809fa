using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.DiscipleUi;

/// <summary>The lesson's overlay that shows how to slide a talent card, where the card never comes or goes before it is slid.</summary>
public sealed class SlideGuideTests : GameTest
{
    public SlideGuideTests() => game.EnterNewGame();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_lets_the_calendar_run_and_makes_way_where_the_card_cannot_be_slid(bool cardComesThenGoes)
    {
        int blocks = GameTimeManager.Instance.timeBlockCount;
        var card = Stage.Root.Add(Label("天赋").Named("slideGuideCard"));
        card.Active = cardComesThenGoes;
        PanelManager.Instance.OpenGuideSlideTalentCanvas("slideGuideCard");
        game.Wait(0.5f);
        Assert.True(game.IsOpen<GuideSlideTalentCanvas>());
        Assert.Equal(blocks + 1, GameTimeManager.Instance.timeBlockCount);

        card.Active = false;
        game.Wait(1.5f);
        Assert.False(game.IsOpen<GuideSlideTalentCanvas>());
        Assert.Equal(blocks, GameTimeManager.Instance.timeBlockCount);
    }
}
