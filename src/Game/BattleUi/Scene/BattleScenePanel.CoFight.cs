/*
 * Shows a partner joining the attack. RecordFavour compares the pair's favour level with the one
 * noted when they last fought together; if it is news, the partner speaks and the cut-in opens
 * after the dialog, otherwise it opens at once.
 */
namespace Cloudpeak.BattleUi;

public sealed partial class BattleScenePanel
{
    public static string ReplaceDialog(PeopleData p, string text) => text.Replace("[a]", p.name);

    /// <summary>A partner joins the attack, and speaks first whenever its favour has reached a new level.</summary>
    static void OnZhuZhan(PeopleData partner)
    {
        var fighter = CurrentOf(Battle.CheckIfLeftP(partner));
        var level = StudentManager.Instance.GetStudentHaoGanLevelType(partner, fighter);
        if (!RecordFavour(partner, fighter, level))
        {
            CutIn();
            return;
        }
        var lines = DataTable.xingGeDic[(int)partner.socializationData.xingGe].zhuZhanDialog.SplitCfgStringOneDepth();
        // Lines count from zero and levels from one, so level 1 picks the first line; the level
        // must be at least 1 and have a line of its own.
        DialogManager.Instance.CreateDialog([new DialogData(partner, ReplaceDialog(fighter, lines[(int)level - 1]))], CutIn);

        void CutIn() => Ui.Open<XieZhanPanel>(partner);
    }

    /// <summary>Notes the level at which two have fought together, and says whether it is news.</summary>
    static bool RecordFavour(PeopleData partner, PeopleData fighter, HaoGanLevelType level)
    {
        var record = partner.socializationData;
        // The id list and the level list run in parallel, so this index serves both, and Append
        // must add to both together.
        int index = record.recordedZhuZhanPList.IndexOf(fighter.onlyId);
        if (index < 0)
        {
            Append(record, fighter);
            Append(fighter.socializationData, partner);
            return true;
        }
        // Only a rise is news: with 2 recorded, a level of 1 or 2 changes nothing, while 3 is
        // stored and reported.
        if (record.recordedZhuZhanPHaoGanLevel[index] >= level)
            return false;
        record.recordedZhuZhanPHaoGanLevel[index] = level;
        return true;

        void Append(SocializationNeiCunData to, PeopleData other)
        {
            to.recordedZhuZhanPList.Add(other.onlyId);
            to.recordedZhuZhanPHaoGanLevel.Add(level);
        }
    }
}
