using Cloudpeak.Playtest.Campaign;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Playtest;

public sealed class CampaignBotTests
{
    /// <summary>The bot grants itself nothing and pays nothing, so what it reaches a player can reach.</summary>
    [Fact]
    public void A_new_game_is_won_by_fair_play_and_opens_briskly()
    {
        var journal = CampaignCommand.Run(new DriverOptions { Seed = 1 }, element: null, MapIdType.LastOpen, TextWriter.Null);

        Assert.Contains($"story of {MapIdType.LastOpen}", journal.Milestones.Keys);
        Assert.InRange(journal.Milestones["first fight"], TimeSpan.Zero, TimeSpan.FromMinutes(2));
        Assert.InRange(journal.Milestones["first building"], TimeSpan.Zero, TimeSpan.FromMinutes(10));
        Assert.InRange(journal.Milestones["first disciple"], TimeSpan.Zero, TimeSpan.FromMinutes(10));
    }
}
