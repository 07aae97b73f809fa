namespace Cloudpeak.Playtest.Campaign;

// Answering whatever the game puts in the player's way.
sealed partial class Hands
{
    const float SecondsALine = 2, SecondsAPopUp = 1;
    const int MostInterruptions = 2000;

    /// <summary>Deals with all that insists on an answer: dialogues, messages, the tutorial, a contest.</summary>
    public void Attend() => KeepAt(AttendToOne);

    /// <summary>Also fights any fight that has begun, and closes every window.</summary>
    public void Tidy() => KeepAt(() => AttendToOne() || FightIfBegun() || CloseOneWindow());

    void KeepAt(Func<bool> once)
    {
        for (int count = 0; once(); count++)
        {
            if (count > MostInterruptions)
                throw Stuck("The screen cannot be cleared");
        }
    }

    bool AttendToOne()
    {
        if (Top<HintPanel>() is { } hint)
            Dismiss(hint, hint is CommonHintPanel ? "btn_cancel" : "btn_ok");
        else if (Top<DialogPanel>() is { } dialogue)
            Read(dialogue);
        else if (Top<PangBaiPanel>() is { } narration)
            Read(narration);
        else if (Top<BlackMaskPanel>() is not null || Top<ChapterPanel>() is not null)
            game.Step(ShortFrame);
        else if (NewGuideManager.Instance.newGuideCanvas is { setting: not null } tutorial)
            Follow(tutorial);
        else if (Top<StudentEventPanel>() is { } defection)
            Press(defection.FindAll<ChooseBtnView>(activeOnly: true).First(), "btn");
        else
            return SelectionContest.TakeTurn(this);

        return true;
    }

    bool CloseOneWindow()
    {
        // An NPC's card has no close area: 稍后再说 leaves it.
        if (Top<NPCTaskPanel>() is { } card)
        {
            Dismiss(card, "btn_cancel");
            return true;
        }

        if (PanelManager.Instance.panelList.LastOrDefault(panel => panel.btn_emptyClose is { ActiveInHierarchy: true })?.btn_emptyClose is not { } close)
        {
            // The month's sign-in cannot be left before it has stamped the day.
            if (Top<ThirtyDayQianDaoPanel>() is null)
                return false;

            game.Step(ShortFrame);
            return true;
        }

        PressWhenTaken(close);
        Spend(SecondsAPopUp);
        return true;
    }

    void Dismiss(PanelBase panel, string button)
    {
        Press(panel, button);
        Spend(SecondsAPopUp);
    }

    void Read(DialogPanel dialogue)
    {
        if (dialogue.FindAll<ChooseBtnView>(activeOnly: true).ToList() is [_, ..] answers)
            Press(Pick(answers), "btn");
        else
            Press(dialogue, "btn_next");
        Spend(Top<BattlePanel>() is null ? SecondsALine : ShortFrame);
    }

    void Read(PangBaiPanel narration)
    {
        TryPress(narration, "btn");
        Spend(SecondsALine);
    }

    void Follow(NewGuideCanvas tutorial)
    {
        if (tutorial.highLightedObj is { } control && Touch.PointOn(control) is { } point)
            game.TapWhenSeen(point);
        game.Wait(SecondsAPopUp, ShortFrame);
    }
}
