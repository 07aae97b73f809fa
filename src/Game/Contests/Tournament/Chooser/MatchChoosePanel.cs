/*
 * Shows either a note that nothing is open or a card for one contest, with two arrows that walk
 * through availableMatchList in a circle. Opening the panel selects the note and hides the card.
 * This class only reads and clears the list, so Step has nothing to show until a caller adds
 * entries. Step takes the contest's fixed data from DataTable.matchDic by SettingId, and the
 * sect's record from the entry itself.
 */
namespace Cloudpeak.Contests;

/// <summary>
/// Leafs through the contests that can be enrolled in. None takes enrolments yet, so it opens on a note saying so.
/// </summary>
public sealed class MatchChoosePanel : PanelBase
{
    readonly Label txt_matchName, txt_level, txt_championNum, txt_record;
    readonly Button btn_left, btn_right;
    readonly Node trans_noMatch, trans_haveMatch, trans_EquipGrid;
    int shownIndex;

    public MatchChoosePanel() => Popup("选择比赛", Row(
        SignButton(out btn_left, Sign.Left),
        Column(
            EmptyNote("暂无可报名的比赛").As(out trans_noMatch),
            Column(
                Heading(out txt_matchName),
                Stat("级别", Value(out txt_level)),
                Stat("冠军奖励", Value(out txt_championNum)),
                Stat("战绩", Value(out txt_record)),
                GridSlot(out trans_EquipGrid, 4),
                PrimaryButton(out var btn_enroll, "报名")).As(out trans_haveMatch)).Grow(),
        SignButton(out btn_right, Sign.Right)));

    public List<SingleMatchData> availableMatchList { get; } = [];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_left, () => Step(-1));
        addBtnListener(btn_right, () => Step(1));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        (trans_noMatch.Active, trans_haveMatch.Active) = (true, false);
    }

    public override void Clear()
    {
        availableMatchList.Clear();
        trans_EquipGrid.CloseViews();
        // Goes back with the list, so that the index does not point past the end of a shorter one.
        shownIndex = 0;
    }

    void Step(int by)
    {
        // With an empty list the remainder below would divide by zero.
        if (availableMatchList.Count == 0)
            return;

        // Adding Count keeps a step to the left from going negative: with 3 entries, -1 from index
        // 0 gives (0 - 1 + 3) % 3 = 2, and +1 from index 2 gives 6 % 3 = 0.
        shownIndex = (shownIndex + by + availableMatchList.Count) % availableMatchList.Count;
        var match = availableMatchList[shownIndex];
        var row = DataTable.matchDic[match.SettingId];
        txt_matchName.Text = row.name;
        txt_level.Text = row.level;
        // Only the last cell of the award is shown, so "5|20" would give 20.
        txt_championNum.Text = row.championAward.SplitCell('|')[^1];
        txt_record.Text = $"{match.ParticipateNum}战{match.ChampionNum}胜";
    }
}
