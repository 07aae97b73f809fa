namespace Cloudpeak.Playtest.Monkeying;

/// <summary>Taps, drags, holds and types at random on whatever can be reached, and throws when the game stops making sense.</summary>
public sealed class Monkey(Driver game, int seed)
{
    const int InputsBetweenChecks = 25, InputsBetweenRestarts = 1500;

    /// <summary>With nothing to tap for this long, the screen has no way out.</summary>
    const float LongestWaitSeconds = 180;

    /// <summary>One panel staying on top for this many inputs has no way out that chance can find.</summary>
    const int LongestStay = 2500;

    static readonly string[] words = ["云", "青岚宗", "abc", "12", "-1", "99999999999", "<color=red>", "YUNFENG", " ", "😀", "a|b$c"];

    readonly Random random = new(seed);
    readonly Queue<string> trail = [];
    readonly SortedSet<string> seen = [];

    PanelBase? onTop;
    int stay;

    /// <summary>The kinds of panel that have been open.</summary>
    public IReadOnlyCollection<string> Seen => seen;

    public void Run(int inputs)
    {
        for (int input = 1; input <= inputs; input++)
        {
            try
            {
                Act();
                NoteWhatIsOpen();
                if (input % InputsBetweenChecks == 0)
                    Check();
                if (input % InputsBetweenRestarts == 0)
                    Restart();
            }
            catch (PlaytestException error)
            {
                throw new PlaytestException($"At input {input} of seed {seed}: {error.Message}\nAfter:\n  {string.Join("\n  ", trail)}");
            }
        }
    }

    void Act()
    {
        if (Keyboard.Focused is not null && random.Next(2) == 0)
        {
            Note("type");
            game.Type(words[random.Next(words.Length)]);
            return;
        }

        var (control, point) = FindControl();
        switch (random.Next(100))
        {
            case < 4:
                Note("tap anywhere");
                game.TapAt(Scatter(Stage.Bounds.Size / 2));
                break;
            case < 10:
                Note($"drag {control.ScenePath}");
                game.DragFrom(point, Scatter(new Vector2(600)));
                break;
            case < 12:
                Note($"hold {control.ScenePath}");
                game.HoldAt(point, seconds: 3);
                break;
            case < 20:
                Note("wait");
                game.Wait(random.Next(1, 4), frameSeconds: 0.1f);
                break;
            default:
                Note($"tap {control.ScenePath}");
                game.TapAt(point);
                break;
        }
    }

    (Node Control, Vector2 Point) FindControl()
    {
        for (float waited = 0; waited < LongestWaitSeconds; waited += 0.5f)
        {
            // What waits before it takes a tap, as a frame's scrim in its first moment, would take none of the monkey's.
            var controls = Stage.Root.FindAll<PointerArea>(activeOnly: true).Where(area => area.Interactable && !TapPolicy.Waits(area))
                .ToArray();
            random.Shuffle(controls);

            // Mostly passing over the ways out lets it get deep into a panel.
            bool lingers = random.Next(4) > 0;
            foreach (var control in controls.OrderBy(control => lingers && IsWayOut(control)))
            {
                if (Touch.PointOn(control) is { } point)
                    return (control, point);
            }

            game.Wait(0.5f, frameSeconds: 0.1f);
        }

        throw new PlaytestException($"There is nothing to tap on {onTop}.");
    }

    static bool IsWayOut(Node control) => control.Name is "btn_emptyClose" || control.Parent is Frame;

    Vector2 Scatter(Vector2 reach) => reach * new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);

    void NoteWhatIsOpen()
    {
        var panels = PanelManager.Instance.panelList;
        seen.UnionWith(panels.Select(panel => panel.Name));
        var top = panels.LastOrDefault(panel => !panel.IgnoresPointer);
        stay = top == onTop ? stay + 1 : 0;
        onTop = top;
        if (stay > LongestStay)
            throw new PlaytestException($"There seems to be no way out of {top}.");
    }

    void Check()
    {
        game.ThrowOnFault();
        if (Invariants.Broken().FirstOrDefault() is { } fault)
            throw new PlaytestException(fault);
    }

    /// <summary>Quits without saving, so the game goes on from whatever it last wrote by itself.</summary>
    void Restart()
    {
        Note("restart");
        int slot = ArchiveManager.Instance.curArchiveIndex;
        bool hadSave = slot >= 0 && File.Exists(ConstantVal.GetArchiveSavePath(slot));
        game.Restart(away: TimeSpan.FromHours(random.Next(30)));
        if (hadSave && ArchiveManager.Instance.allArchiveList[slot] is null)
            throw new PlaytestException($"The save of slot {slot} does not load.");

        game.Login();
        game.Tap(game.CanTap("btn_continueGame") ? "btn_continueGame" : "btn_newGame");
    }

    void Note(string action)
    {
        trail.Enqueue(action);
        if (trail.Count > 12)
            trail.Dequeue();
    }
}
