using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Driving;

// Short ways to the states that tests and pictures start from.
public sealed partial class Driver
{
    /// <summary>Logs in on the start screen, starting the application first if need be, and waits until a game can be entered.</summary>
    public void Login()
    {
        if (game is null)
            Launch();
        Tap("btn_login");
        Until(() => CanTap("btn_newGame") || CanTap("btn_continueGame"));
    }

    /// <summary>A named leader on the mountain just after the first fight, without the tutorial and with the calendar held.</summary>
    public void EnterNewGame()
    {
        Enter("btn_newGame");
        SampleGame.SkipOpening();
        Step();
    }

    /// <summary>A sect some years old, with something to show on every screen. The calendar is held.</summary>
    public void EnterSampleGame()
    {
        EnterNewGame();
        SampleGame.Develop();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        Step();
    }

    /// <summary>Saves, quits, and continues the game some time later, again without the tutorial and with the calendar held.</summary>
    public void SaveAndReload(TimeSpan away = default)
    {
        Until(() => ArchiveManager.Instance.SaveArchive());
        Restart(away);
        Enter("btn_continueGame");
    }

    /// <summary>Lets the calendar run with the frames again, a day a second.</summary>
    public void ReleaseCalendar() => GameTimeManager.Instance.dayProcessSpeed = 1;

    /// <summary>Ends game days at once, with all their hooks.</summary>
    public void PassDays(int days)
    {
        for (int day = 0; day < days; day++)
            GameTimeManager.Instance.EndDay();
        Step();
    }

    void Enter(string button)
    {
        Login();
        Game.Instance.openNewGuide = false;
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;
        Tap(button);
    }
}
