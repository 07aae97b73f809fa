/*
 * Fills one list from either of two sources, each turning progress into the zero-based row to
 * mark.
 */
namespace Cloudpeak.Entry;

/// <summary>Lists the realms (jingjie) or the ranks of reputation, and marks the one reached. Its opener says which.</summary>
public sealed class TopDesPanel : PanelBase
{
    const int StepsInPhase = 10, Ranks = 12;

    readonly Label txt_title;
    readonly Node trans_grid;

    public TopDesPanel() => Popup(Title(out txt_title), ColumnSlot(out trans_grid).Gap(4));

    /// <summary>
    /// Steps that share a phase name fold into one row, so trainIndex 23 marks row 2; this holds
    /// only while each phase has ten steps and its own name.
    /// </summary>
    public void ShowJingJie() =>
        Show("境界", DataTable._trainList.Select(step => step.centerPhaseName ?? "").Distinct(),
            Live.Leader.trainIndex / StepsInPhase);

    /// <summary>
    /// Rank levels count from 1, so level 3 marks row 2.
    /// </summary>
    public void ShowRank() =>
        Show("声望", Enumerable.Range(1, Ranks).Select(ConstantVal.MatchRankName), Live.Save.AllZongMenData.CurRankLevel - 1);

    void Show(string title, IEnumerable<string> names, int reached)
    {
        txt_title.Text = title;
        trans_grid.CloseViews();
        foreach (var (index, name) in names.Index())
            AddSingle<SingleTopDesView>(trans_grid, name, index == reached);
    }
}
