/*
 * Carries the matchmaking screen from the StartPiPei event to the start of the tournament.
 * StartPiPei resets the screen, shows the first sect at once and lets RevealRivals add the others
 * at random intervals. Each sect's view reports through Prepared, and when the count reaches
 * MatchManager.GroupSize the timer starts at 0. CountDownToStart, called from OnUpdate, then hands
 * the list to BattleManager. The player's sect must be first in the list, since DeclareReady acts
 * on the first view.
 */
namespace Cloudpeak.Contests;

// The eight sects appear one by one and declare themselves ready.
public sealed partial class MatchPanel
{
    const int LongestRevealHundredths = 40;
    const float enterBattleReadyTime = 1;

    readonly List<SingleMatchZongMenView> matchZongMenViewList = [];
    List<SingleOtherZongMenNeiCunData> otherZongMenList = [];
    int preparedNum;

    /// <summary>Seconds for which all have been ready; null while any is not.</summary>
    float? enterBattleReadyTimer;

    /// <summary>One sect has declared itself ready, or has taken that back.</summary>
    public void Prepared(bool prepared)
    {
        // The count does not know who reports, so a view must call this once for each change and
        // not repeat itself.
        preparedNum += prepared ? 1 : -1;
        enterBattleReadyTimer = preparedNum >= MatchManager.GroupSize ? 0 : null;
    }

    void StartPiPei(object?[] args)
    {
        otherZongMenList = args.Arg<List<SingleOtherZongMenData>>(0).ConvertAll(NeiCunModel.LoadSingleOtherZongMenData);
        trans_piPeiPanel.Active = btn_ready.Active = true;
        btn_cancelReady.Active = false;
        preparedNum = 0;
        matchZongMenViewList.Clear();
        trans_leftGrid.CloseViews();
        trans_rightGrid.CloseViews();

        Reveal(otherZongMenList[0]);
        txt_timeCount.Text = "0";
        // A reveal still running from an earlier matchmaking would otherwise add its sects to this
        // one.
        trans_piPeiPanel.StopRoutines();
        trans_piPeiPanel.Run(RevealRivals());
    }

    IEnumerable<Wait> RevealRivals()
    {
        float total = 0;
        foreach (var rival in otherZongMenList.Skip(1))
        {
            // The wait counts from the time already passed: a draw of 25 at 1.1 seconds makes the
            // rival due at 1.35.
            float due = total + RandomManager.Next(0, LongestRevealHundredths) * 0.01f;
            // The loop waits at least one frame, so even a draw of 0 does not reveal two rivals in
            // the same frame.
            do
            {
                yield return Wait.Frame;
                total += Stage.DeltaTime;
                txt_timeCount.Text = $"{(int)total}";
            }
            while (total < due);
            Reveal(rival);
        }
    }

    void Reveal(SingleOtherZongMenNeiCunData sect)
    {
        // Count is read before the new view is added, so counts 0 to 3 go left and 4 to 7 go
        // right.
        var half = matchZongMenViewList.Count < MatchManager.GroupSize / 2 ? trans_leftGrid : trans_rightGrid;
        matchZongMenViewList.Add(AddSingle<SingleMatchZongMenView>(half, sect, this));
    }

    void DeclareReady(bool ready)
    {
        (btn_ready.Active, btn_cancelReady.Active) = (!ready, ready);
        matchZongMenViewList[0].Prepare(ready);
    }

    void CountDownToStart(float deltaTime)
    {
        // Adding to null leaves null, and null does not match the > pattern, so the method returns
        // while any sect is not ready.
        enterBattleReadyTimer += deltaTime;
        if (enterBattleReadyTimer is not > enterBattleReadyTime)
            return;

        // Cleared before the start, so that the next update does not start the same tournament
        // again.
        enterBattleReadyTimer = null;
        BattleManager.Instance.StartMatch(otherZongMenList);
    }
}
