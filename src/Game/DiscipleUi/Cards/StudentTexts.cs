namespace Cloudpeak.DiscipleUi;

/// <summary>The lines that cards and pages write about a person.</summary>
public static class StudentTexts
{
    /// <summary>The roster's tabs, in the order of <see cref="StudentBigTag"/>.</summary>
    public static string[] BigTags => ["全部", "新人", "生产", "修武"];

    public static string RealmName(int trainIndex) => DataTable._trainList[trainIndex].smallPhaseName ?? "";

    /// <summary>The realm step of a fighter, and the level of anyone else.</summary>
    public static string Level(PeopleData p) => p.Cultivates ? RealmName(p.trainIndex) : $"Lv.{p.studentLevel}";

    /// <summary>The talent's name, which for fighting is followed by the element.</summary>
    public static string Talent(StudentTalent talent, YuanSuType element) =>
        StudentManager.Instance.TalentNameByTalent(talent)
            + (talent == StudentTalent.LianGong ? ConstantVal.YuanSuName(element) : "");

    /// <summary>What keeps the person busy; empty for one who is idle.</summary>
    public static string Work(PeopleData p) => p.studentStatusType switch
    {
        _ when p.IsStationed => $"{LianDanManager.Instance.PostOf(p)?.Setting.name}驻守",
        StudentStatusType.AtExplore => "正在秘境探险",
        StudentStatusType.AtTeam => "已上阵",
        _ => "",
    };

    public static string Temperament(PeopleData p) => p.socializationData is { IsEmpty: false } social
        ? $"性格:{DataTable.FindXingGeSetting((int)social.xingGe)?.name}.{ConstantVal.SocialActivityName(social.socialActivity)}"
        : "";

    public static string Looks(PeopleData p) =>
        FaceScoreManager.Instance.ScoreJudgeName(FaceScoreManager.Instance.FaceScoreJudgeIndex(p));
}
