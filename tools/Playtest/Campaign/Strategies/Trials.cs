/*
 * Sends two disciples on one trial per turn, once the leader has passed the first center level.
 * Travel seats them, starts the trial and waits until its result can be closed.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Sends two disciples on each of the day's trials.</summary>
sealed class Trials(Hands hands) : IStrategy
{
    const int Travellers = 2;

    public void Play()
    {
        if (Live.Leader.trainIndex < RoleManager.StepsPerCenterLevel || Live.Roster.allStudentList.Count < Travellers)
            return;

        // Takes the first trial in table order with claims left today, so a later one waits until
        // those before it are used up.
        if (DataTable._liLianList.FirstOrDefault(row => LiLianManager.Instance.ClaimedToday(row.Id) < Live.Save.TimeData.MaxLiLianTimePerDay) is { } trial)
            hands.Do(Deed.Trial, () => Travel(trial.Id));
    }

    void Travel(int trialId)
    {
        hands.GoTo(SceneType.OutsideMap);
        hands.Game.FindAll<SingleLiLianView>().First(isle => isle.id == trialId).OnClickedView();
        var panel = hands.Game.Find<LiLianPanel>();
        // The list is fetched anew for each seat, and its first entry is the one to go.
        for (int seat = 0; seat < Travellers; seat++)
            panel.OnUpStudent(hands.Game.FindAll<LiLianPrepareStudentView>()[0]);
        hands.Press(panel, "btn_start");
        hands.WaitFor(() => hands.TryPress(panel, "btn_closeJieSuan"), frameSeconds: 0.5f);
    }
}
