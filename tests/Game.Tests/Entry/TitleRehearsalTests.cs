using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Entry;

/// <summary>
/// The title lays out a notice off the stage where the host compiles ahead (<see cref="TongZhiPanel.Rehearse"/>). A game that
/// does so each time the title shows must go on as one that does not.
/// </summary>
public sealed partial class TitleRehearsalTests
{
    [System.Text.RegularExpressions.GeneratedRegex("[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}")]
    private static partial System.Text.RegularExpressions.Regex Guid();

    /// <summary>
    /// Shown, shown again after the login, left at once for a new game and played straight into a month's end: what the player
    /// sees, hears and reads in the log then, where the month's notices stand, and whether the calendar runs.
    /// </summary>
    [Fact]
    public void A_game_whose_title_rehearses_a_notice_reaches_its_first_month_as_one_whose_title_does_not()
    {
        var plain = Play(rehearses: false);
        var rehearsed = Play(rehearses: true);

        Assert.NotEmpty(plain.Notices);
        Assert.Equal(plain.Notices, rehearsed.Notices);
        Assert.Equal(plain.Screen, rehearsed.Screen);
        Assert.Equal(plain.Log, rehearsed.Log);
        Assert.Equal(plain.Sounds, rehearsed.Sounds);
        Assert.Equal(plain.Calendar, rehearsed.Calendar);
    }

    static (string[] Notices, string[] Screen, string[] Log, string[] Sounds, (bool, int) Calendar) Play(bool rehearses)
    {
        using var game = new Driver();
        using var log = new LogRecorder();
        List<string> sounds = [];
        game.Launch();
        Mixer.OneShotPlayed += clip => sounds.Add(clip.Name);
        void Title()
        {
            if (rehearses)
                TongZhiPanel.Rehearse();
            game.Step();
        }

        Title();
        game.Login();
        Title();
        Game.Instance.openNewGuide = false;
        game.Tap("btn_newGame");
        SampleGame.SkipOpening();
        game.Step();
        // The sixth month opens with the contest's notice; a gain of the month's events comes with a notice of its own.
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (5, GameTimeManager.DaysInMonth);
        game.PassDays(1);
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 10);
        game.Step();
        game.ReleaseCalendar();
        game.Step();

        var calendar = GameTimeManager.Instance;
        return (
            [.. Stage.Root.FindAll<SingleTongZhiView>(activeOnly: true).Select(notice => $"{notice.FindAll<Engine.Widgets.Label>().FirstOrDefault()?.Text} {notice.WorldBounds}")],
            [.. Stage.Root.Descendants().Select(node => $"{node.Name} {node.Active} {node.WorldBounds}")],
            // Each game has a guid of its own.
            [.. log.Entries.Select(entry => Guid().Replace($"{entry.Level} {entry.Message}", "guid"))],
            [.. sounds],
            (calendar.timeMoving, calendar.timeBlockCount));
    }
}
