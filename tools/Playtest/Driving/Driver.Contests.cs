using Cloudpeak.Battle;
using Cloudpeak.BattleUi;
using Cloudpeak.Contests;
using Cloudpeak.Player;
using Cloudpeak.Tasks;

namespace Cloudpeak.Playtest.Driving;

// Playing the tournament and the selection contest.
public sealed partial class Driver
{
    const int Unbeatable = 100_000_000;

    /// <summary>From the tournament's panel through matchmaking to the bracket.</summary>
    public void EnterBracket()
    {
        Tap("btn_startPiPei");
        Tap("btn_ready");
        Until(IsOpen<MatchPreparePanel>);
    }

    /// <summary>From the bracket through the player's next match, in which one side is all but dead, and back.</summary>
    public void PlayMatch(bool win)
    {
        Until(IsOpen<DialogPanel>);
        ReadDialogue();
        Until(() => CanTap("btn_startBattle"));
        Tap("btn_startBattle");
        SetHitPoints(BattleManager.Instance.Left, win ? Unbeatable : 1);
        SetHitPoints(BattleManager.Instance.Right, win ? 1 : Unbeatable);
        Until(() =>
        {
            ReadDialogue();
            return CanTap("btn_leaveGame");
        });

        // The button waits for the prize to be revealed.
        Wait(1);
        Tap("btn_leaveGame");
    }

    /// <summary>Opens a selection contest for groups of a size.</summary>
    public XuanXiuPanel OpenSelection(int groupSize)
    {
        do
            XuanXiuManager.Instance.GenerateSingleXuanXiuData();
        while (XuanXiuManager.Instance.curXuanXiuData.pNum != groupSize);

        var panel = Ui.Open<XuanXiuPanel>();
        Wait(0.5f);
        return panel;
    }

    public void ChooseContestants(int count)
    {
        for (int chosen = 0; chosen < count; chosen++)
            Tap("grid_candidate/btn");
    }

    static void SetHitPoints(BattleSide side, int points)
    {
        foreach (var cell in side.Team.Select(p => p.curBattleProList.Find(PropertyIdType.Hp)))
            cell?.num = cell.limit = points;
    }
}
