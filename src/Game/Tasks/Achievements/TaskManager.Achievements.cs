/*
 * Records the player's deeds in the save and answers queries about them. GetAchievement passes a
 * deed to Record, which updates a counter, a best value, a list of seen hints or a per-id tally,
 * and then has the shown NPCs' tasks judged. FindAchievement and CountOf read the same data back
 * through TallyOf and FindNumber. Some deeds also advance the progress kept in an NPC's current
 * task.
 */
using Google.Protobuf.Collections;

namespace Cloudpeak.Tasks;

// The running totals of what the player has done. They only ever grow.
public sealed partial class TaskManager
{
    static AllchievementData Achievements => Live.Save.AllAchievementData;

    /// <summary>Records a deed, and judges the tasks of the NPCs on show.</summary>
    public void GetAchievement(AchievementType kind, string? param = "")
    {
        // Recording comes first so that the tasks are judged on totals that include this deed.
        Record(kind, param ?? "");
        TryAccomplishShownTasks();
    }

    /// <summary>
    /// A record as text: a level such as "2-5", a number, or nothing for a kind that keeps no record. A tally's entry is found
    /// by its id as written, the kills' by its id as a number.
    /// </summary>
    public string FindAchievement(AchievementType kind, string param = "") => kind switch
    {
        AchievementType.PassedMaxLevel => Achievements.PassedMaxLevel,
        AchievementType.PassedMaxLieXiLevel => Achievements.PassedMaxLieXiLevel,
        _ when TallyOf(kind) is { } tally => $"{Tally.Find(tally, param)}",
        _ => $"{FindNumber(kind, param.ToInt32())}",
    };

    /// <summary>A counter, or the entry of a tally for one id.</summary>
    public int CountOf(AchievementType kind, int id = 0) =>
        TallyOf(kind) is { } tally ? Tally.Find(tally, $"{id}") : FindNumber(kind, id) ?? 0;

    /// <summary>
    /// Kills are stored as one text, not as a repeated field, so TallyOf gives null for them and
    /// CountOf reads them through FindNumber.
    /// </summary>
    public int Kills(int enemyId) => CountOf(AchievementType.KillEnmey, enemyId);

    /// <summary>Whether a one-time hint is yet to be shown, which from now on it is not.</summary>
    public bool TakeOnceGuide(OnceGuideIdType guide)
    {
        if (CountOf(AchievementType.OnceGuide, (int)guide) > 0)
            return false;
        // Marks the hint as seen before answering true, so a second call for the same hint finds a
        // count of 1 and answers false. Being an ordinary deed, it also has the shown tasks
        // judged.
        GetAchievement(AchievementType.OnceGuide, $"{(int)guide}");
        return true;
    }

    /// <summary>
    /// Null means that the kind has no number on record: FindAchievement turns it into an empty
    /// text, CountOf into 0.
    /// </summary>
    static int? FindNumber(AchievementType kind, int id) => kind switch
    {
        AchievementType.KillEnmey => Tally.Find(Achievements.KilledEnemy.Split('$'), id),
        AchievementType.OnceGuide => Achievements.AccomplishedOnceGuideList.Contains(id) ? 1 : 0,
        AchievementType.PassedMaxMap => Achievements.PassedMaxMapLevel,
        AchievementType.QuanLiTime => Achievements.QuanLiNum,
        AchievementType.TianFuJueXingNum => Achievements.TianFuJueXingNum,
        AchievementType.StudentUpgradeCount => Achievements.StudentUpgradeCount,
        AchievementType.LiLian => Achievements.LiLianNum,
        AchievementType.MakeGem => Achievements.MakeGemNum,
        _ => null,
    };

    /// <summary>
    /// Adding a kind here is enough to make it readable, and to have Record count it by id through
    /// its last case. MaxTaoFa is listed for reading, but has its own case in Record because it
    /// keeps a best level and not a count.
    /// </summary>
    static RepeatedField<string>? TallyOf(AchievementType kind) => kind switch
    {
        AchievementType.AccomplishedMapEvent => Achievements.AccomplishedMapEvent,
        AchievementType.StudentUseCangKu => Achievements.StudentUseCangKuList,
        AchievementType.TaoFa => Achievements.TaoFaNum,
        AchievementType.LianDan2 => Achievements.LianDan2Num,
        AchievementType.Explore => Achievements.ExploreNum,
        AchievementType.MaxTaoFa => Achievements.MaxTaoFa,
        _ => null,
    };

    void Record(AchievementType kind, string param)
    {
        var saved = Achievements;
        int id = param.ToInt32();
        switch (kind)
        {
            case AchievementType.KillEnmey:
                RecordKill(id);
                break;
            case AchievementType.QieCuo:
                // Sparring leaves no total in the save. The parameter is the NPC's unique id, and
                // the deed counts only if that NPC's current task is a sparring one.
                if (FindNPCByOnlyId(param.ToUInt64())?.CurTask is { Definition.taskType: TaskType.QieCuo } sparring)
                    sparring.Record.CurNum++;
                break;
            case AchievementType.PassedMaxMap:
                saved.PassedMaxMapLevel = Math.Max(saved.PassedMaxMapLevel, id);
                break;
            case AchievementType.PassedMaxLevel:
                saved.PassedMaxLevel = Further(saved.PassedMaxLevel, param);
                break;
            case AchievementType.PassedMaxLieXiLevel:
                saved.PassedMaxLieXiLevel = Further(saved.PassedMaxLieXiLevel, param);
                break;
            // A hint already listed fails this guard and drops to the last case, where TallyOf
            // gives null for it, so nothing is added twice.
            case AchievementType.OnceGuide when !saved.AccomplishedOnceGuideList.Contains(id):
                saved.AccomplishedOnceGuideList.Add(id);
                break;
            case AchievementType.QuanLiTime:
                saved.QuanLiNum++;
                break;
            case AchievementType.TianFuJueXingNum:
                saved.TianFuJueXingNum++;
                break;
            case AchievementType.StudentUpgradeCount:
                saved.StudentUpgradeCount++;
                break;
            case AchievementType.LiLian:
                saved.LiLianNum++;
                break;
            case AchievementType.MakeGem:
                saved.MakeGemNum++;
                break;
            case AchievementType.MaxTaoFa:
                var (battleKind, level, _) = Fields.Of(param);
                // Keeps the best level for each battle kind: with "3|5" stored, level 4 leaves 5
                // and level 7 makes it "3|7". A kind not yet listed is compared with 0.
                saved.MaxTaoFa.ReplaceWith(Tally.Change(saved.MaxTaoFa, battleKind, best => Math.Max(best, level)));
                break;
            case var _ when TallyOf(kind) is { } tally:
                // Adds one for the id: "4|2" becomes "4|3", and an unlisted 7 is appended as
                // "7|1". Change returns a finished list, so the field it was read from can then be
                // overwritten.
                tally.ReplaceWith(Tally.Change(tally, id, count => count + 1));
                break;
        }
    }

    void RecordKill(int enemyId)
    {
        // The kills are entries joined by '$': after another kill of enemy 15, "12|3$15|1" becomes
        // "12|3$15|2".
        Achievements.KilledEnemy =
            string.Join('$', Tally.Change(Achievements.KilledEnemy.Split('$'), enemyId, kills => kills + 1));
        foreach (var npc in ShownNPCs)
        {
            // Task progress is counted apart from the total, and just for NPCs on show whose
            // current task hunts this enemy, so earlier kills do not advance it here.
            if (npc.CurTask is { Definition.isNeedKillEnemy: true } hunt && hunt.Definition.needKillEnemy == enemyId)
                hunt.Record.CurNum++;
        }
    }

    /// <summary>
    /// Compares the levels by what GetLevelByLevelStr makes of them, not as text. On a tie the
    /// reported text is kept.
    /// </summary>
    static string Further(string stored, string reported) =>
        ConstantVal.GetLevelByLevelStr(reported) >= ConstantVal.GetLevelByLevelStr(stored) ? reported : stored;
}
