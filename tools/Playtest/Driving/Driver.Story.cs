namespace Cloudpeak.Playtest.Driving;

// Reading the story as a player does.
public sealed partial class Driver
{
    /// <summary>Taps through the open dialogues until none is left or one waits for an answer.</summary>
    public void ReadDialogue()
    {
        while (FindAll<DialogPanel>() is [.., var top] && top.Find("trans_choose") is { Active: false })
            TapWhenSeen(new(0, -600));
    }

    /// <summary>Reads a conversation to its end, giving the first answer to every question.</summary>
    public void Converse()
    {
        for (ReadDialogue(); IsOpen<DialogPanel>(); ReadDialogue())
            Tap(FindAll<ChooseBtnView>()[0]);
    }

    /// <summary>Shows the whole of the open narration, and dismisses it.</summary>
    public void ReadNarration()
    {
        Until(IsOpen<PangBaiPanel>);
        while (IsOpen<PangBaiPanel>())
            Tap("PangBaiPanel/btn");
    }

    /// <summary>The control that the tutorial has lifted, or else the one that the task guide's finger points at.</summary>
    public Node? Pointed => FindAll<NewGuideCanvas>() is [.., var overlay]
        ? overlay.highLightedObj
        : FindAll<TaskGuidePanel>().FirstOrDefault(finger => finger.IsTargetInSight)?.targetObj;

    /// <summary>Taps whatever is pointed at, until nothing is. Returns the names of the controls tapped.</summary>
    public List<string> FollowGuide()
    {
        List<string> trail = [];
        for (Wait(1); Pointed is { } control; Wait(1))
        {
            if (trail.Count > 20)
                throw new PlaytestException($"The guide goes round in circles: {string.Join(", ", trail)}");
            trail.Add(control.Name ?? "");
            Tap(control);
        }

        return trail;
    }

    /// <summary>Lets a fight run to its end, taking any lesson that it gives, and leaves it.</summary>
    public void WatchFight()
    {
        FightToTheResult();

        // The button shows at once, but does nothing until the outcome has been revealed.
        Until(() =>
        {
            Tap("btn_leaveGame");
            return !IsOpen<BattlePanel>();
        });
    }

    /// <summary>Follows the fight as the tutorial leads it, until its result shows with the button that leaves it.</summary>
    public void FightToTheResult()
    {
        Until(() =>
        {
            ReadDialogue();
            if (IsOpen<NewGuideCanvas>() && Pointed is { } control)
                Tap(control);
            return BattleManager.Instance.IsOver;
        });
        Until(() => CanTap("btn_leaveGame"));
    }

    /// <summary>Starts a new game as a player gets it: with the tutorial on and the calendar running.</summary>
    public void BeginOpening()
    {
        Login();
        Tap("btn_newGame");
        Until(() => CanTap("xueMaiBtnList1"));
    }
}
