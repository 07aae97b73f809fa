/*
 * Advances the contest by one step per call, so the caller must keep calling while TakeTurn
 * returns true. The active part of the panel decides the step: the start button means entering,
 * the finish part means closing, and anything else means the contest is running. True means that
 * the panel was on top, even if this call closed it.
 */
using Cloudpeak.Contests;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>Plays the selection contest, which comes by the calendar, with the best-looking disciples.</summary>
static class SelectionContest
{
    const float LookSeconds = 1;

    /// <summary>Does the next thing in the contest, and says whether one is open.</summary>
    public static bool TakeTurn(Hands hands)
    {
        if (Hands.Top<XuanXiuPanel>() is not { } panel)
            return false;

        if (panel.Find("btn_startXuanXiu", activeOnly: true) is not null)
        {
            Enter(hands, panel);
        }
        else if (panel.Find("trans_finish", activeOnly: true) is not null)
        {
            panel.Close();
        }
        else
        {
            // ToList fixes the set of suns before any press can change the panel.
            foreach (var sun in panel.FindAll<SunView>(activeOnly: true).ToList())
                hands.TryPress(sun, "btn");
            hands.TryPress(panel.Find<SingleXuanXiuSkillView>(activeOnly: true), "btn");
            hands.Spend(LookSeconds);
        }

        return true;
    }

    static void Enter(Hands hands, XuanXiuPanel panel)
    {
        // With too few disciples to fill every place, the contest is left without being recorded
        // as begun.
        if (Live.Roster.allStudentList.Count < panel.data.pNum)
        {
            panel.Close();
            return;
        }

        hands.Journal.Begin(Deed.Contest);
        for (int place = 0; place < panel.data.pNum; place++)
            hands.Press(panel.Find("grid_candidate"), "btn");
        hands.Press(panel, "btn_startXuanXiu");
    }
}
