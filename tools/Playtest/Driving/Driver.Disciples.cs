namespace Cloudpeak.Playtest.Driving;

// Short ways through the disciples' screens.
public sealed partial class Driver
{
    /// <summary>Opens the management panel on the page of a person's details.</summary>
    public void OpenDetails(PeopleData p)
    {
        Ui.Open<StudentHandlePanel>().AutoChooseStudent(p.onlyId);
        Tap("InfoBigStudentView/btn_info");
    }

    /// <summary>Taps the bar of the talent test full, and waits for the three talents.</summary>
    public void FillTalentBar()
    {
        while (CanTap("btn_testBtn"))
        {
            Tap("btn_testBtn");
            Wait(0.15f);
        }

        Until(IsOpen<SingleTalentView>);
    }
}
