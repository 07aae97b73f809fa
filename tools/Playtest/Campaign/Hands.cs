namespace Cloudpeak.Playtest.Campaign;

/// <summary>What every strategy works the game with. All that it does takes play time, in which the calendar runs on.</summary>
sealed partial class Hands(Driver game, Journal journal)
{
    /// <summary>The seconds to find a panel, do one thing in it and close it again.</summary>
    const float DeedSeconds = 4;
    const float TravelSeconds = 2;

    /// <summary>A longer frame would lose days, as the calendar ends at most one in each.</summary>
    const float LongestFrame = 1;
    const float ShortFrame = 0.25f;
    const float LongestWait = 600;

    public Driver Game => game;

    public Journal Journal => journal;

    /// <summary>The player's own whims, which must not draw on the game's chance.</summary>
    public Random Chance { get; } = new(game.Options.Seed);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Chance.Next(choices.Count)];

    /// <summary>Does one thing, and clears the screen of whatever comes of it.</summary>
    public void Do(Deed deed, Action act)
    {
        journal.Begin(deed);
        act();
        Spend(DeedSeconds);
        Tidy();
        journal.End();
    }

    /// <summary>Repeats a step for as long as it can be taken, as one deed of quick taps on one button.</summary>
    public void Repeat(Deed deed, Func<bool> canStep, Action step, float secondsEach = 0.5f)
    {
        if (!canStep())
            return;

        Do(deed, () =>
        {
            int steps = 0;
            for (; canStep(); steps++)
                step();
            Spend(steps * secondsEach);
        });
    }

    public void Spend(float seconds) => game.Wait(seconds, Math.Min(seconds, LongestFrame));

    /// <summary>Lets time pass until something is so, answering whatever interrupts.</summary>
    public void WaitFor(Func<bool> condition, float frameSeconds = ShortFrame,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += frameSeconds)
        {
            if (waited > LongestWait)
                throw Stuck($"Waited in vain for {what}");

            game.Step(frameSeconds);
            Attend();
        }
    }

    /// <summary>Goes to one of the scenes that the main screen's buttons lead to.</summary>
    public void GoTo(SceneType scene)
    {
        if (GameSceneManager.Current != scene)
            Travel(() => GameSceneManager.Instance.GoToScene(scene, refresh: true));
    }

    public void GoToStoryMap(int mapId)
    {
        if (GameSceneManager.Current != SceneType.FixedMap || Live.Save.AllMapData.CurChoosedMapId != mapId)
            Travel(() => MapManager.Instance.EnterFixedMap(mapId));
    }

    /// <summary>Presses a button that is on show in a panel or view, without scrolling to it.</summary>
    public void Press(Node? within, string name)
    {
        if (!TryPress(within, name))
            throw Stuck($"{within} has no {name} that takes a press");
    }

    public bool TryPress(Node? within, string name) =>
        within?.Find(name, activeOnly: true) is Button button && PressWhenTaken(button);

    /// <summary>
    /// Presses a button that takes taps once a press would count for it, as a player waits for a pop-up to settle rather
    /// than tap into its opening; says whether it was pressed.
    /// </summary>
    bool PressWhenTaken(Button button)
    {
        if (!button.Interactable || !game.AwaitPressTaken(button) || !button.Interactable)
            return false;

        button.Click();
        return true;
    }

    /// <summary>Says yes to the question that the last press has raised.</summary>
    public void Confirm() => Press(Top<CommonHintPanel>(), "btn_ok");

    /// <summary>The panel of a kind that was opened last.</summary>
    public static T? Top<T>() where T : PanelBase
    {
        var panels = PanelManager.Instance.panelList;
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            if (panels[i] is T panel)
                return panel;
        }

        return null;
    }

    void Travel(Action go)
    {
        Spend(TravelSeconds);
        Tidy();
        go();
        game.Step();
        Tidy();
    }

    PlaytestException Stuck(string what) =>
        new($"{what}. Open: {string.Join(", ", PanelManager.Instance.panelList.Select(panel => panel.GetType().Name))}. "
            + $"The screen ends with: {string.Join(" | ", game.Texts.TakeLast(25))}");
}
