namespace Cloudpeak.Playtest.Driving;

// Reading the story as a player does.
public sealed partial class Driver
{
    /// <summary>Taps through the open dialogues until none is left or one waits for an answer.</summary>
    public void ReadDialogue()
    {
        while (FindAll<DialogPanel>() is [.., var top] && top.Find("trans_choose") is { Active: false })
            TapAt(new(0, -600));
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

    /// <summary>Starts a new game as a player gets it: with the tutorial on and the calendar running.</summary>
    public void BeginOpening()
    {
        Login();
        Tap("btn_newGame");
        Until(() => CanTap("xueMaiBtnList1"));
    }
}
