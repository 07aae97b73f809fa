using Cloudpeak.Battle;
using Cloudpeak.BattleUi;
using Cloudpeak.Contests;
using Cloudpeak.Player;
using Cloudpeak.Tasks;

namespace Cloudpeak.Playtest.Driving;

// Playing the tournament and the selection contest.
public sealed partial class Driver
{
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
        HearDialogue();
        Until(() => CanTap("btn_startBattle"));
        Tap("btn_startBattle");
        var losers = win ? BattleManager.Instance.Right : BattleManager.Instance.Left;
        foreach (var cell in losers.Team.Select(p => p.curBattleProList.Find(PropertyIdType.Hp)))
            cell?.num = 1;
        foreach (var cell in (win ? BattleManager.Instance.Left : BattleManager.Instance.Right).Team.Select(p => p.curBattleProList.Find(PropertyIdType.Hp)))
            cell?.num = cell.limit = 100_000_000;

        HearDialogue();
        Until(() => CanTap("btn_leaveGame"));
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

    void HearDialogue()
    {
        Until(IsOpen<DialogPanel>);
        while (IsOpen<DialogPanel>())
            TapAt(new(0, -600));
    }
}
