namespace Cloudpeak.Disciples;

// Favour (haogandu) between people, and their histories.
public sealed partial class StudentManager
{
    const int FullFavour = ConstantVal.fullHaoGanDu;
    const int YearsRemembered = 10;

    /// <summary>The favour of p1 towards p2. Asking about strangers makes them acquainted.</summary>
    public int FindHaoGanDu(PeopleData p1, PeopleData p2) => p1.socializationData.haoGanDu[TieIndex(p1, p2)];

    /// <summary>Changes the favour of p1 alone. A gain is scaled by the looks of p2.</summary>
    public void ChangeHaoGanDu(PeopleData p1, PeopleData p2, int val)
    {
        var looks = FaceScoreManager.Instance;
        if (val > 0)
            val = (int)MathF.Ceiling(looks.FaceScoreHaoGanAddPercent(looks.FaceScoreJudgeIndex(p2)) * val);
        var favours = p1.socializationData.haoGanDu;
        int tie = TieIndex(p1, p2);
        favours[tie] = Math.Clamp(favours[tie] + val, -FullFavour, FullFavour);
    }

    /// <summary>How close p1 feels to p2; strangers stay strangers.</summary>
    public HaoGanLevelType GetStudentHaoGanLevelType(PeopleData p1, PeopleData p2) =>
        p1.socializationData.haoGanDu.ElementAtOrDefault(p1.socializationData.knowPeopleList.IndexOf(p2.onlyId)) switch
        {
            <= ConstantVal.littleHaoGanDu => HaoGanLevelType.None,
            <= ConstantVal.middleHaoGanDu => HaoGanLevelType.Good,
            <= ConstantVal.bigHaoGanDu => HaoGanLevelType.Great,
            < FullFavour => HaoGanLevelType.VeryGreat,
            _ => p1.gender == p2.gender ? HaoGanLevelType.Daolv : HaoGanLevelType.DaoYou,
        };

    public void RecordSocialEvent(SocializationNeiCunData data, string text)
    {
        var now = Live.Save.TimeData;
        data.socialRecordList.Add(new() { time = [now.Year, now.Month, now.Week], content = text });
    }

    public void ClearSocializationData10YearBefore()
    {
        int year = Live.Save.TimeData.Year;
        foreach (var p in Students)
            p.socializationData.socialRecordList.RemoveAll(record => year - record.time.FirstOrDefault() >= YearsRemembered);
    }

    /// <summary>Words for a small change of favour; none for any other.</summary>
    public string HaoGanDuChangeRecord(int val) => val switch
    {
        -3 => "针锋相对，互相看对方不顺眼，仇恨值大幅提升",
        -2 => "冷言冷语，仇恨值提升了不少",
        -1 => "话不投机，仇恨值略有提升",
        1 => "交谈了一番，好感度略有提升",
        2 => "交谈甚欢，好感度提升了不少",
        3 => "志趣相投，畅聊许久，好感度大幅提升",
        _ => "",
    };

    /// <summary>Where p2 stands among the acquaintances of p1, once the two have been introduced.</summary>
    static int TieIndex(PeopleData p1, PeopleData p2)
    {
        var known = p1.socializationData.knowPeopleList;
        if (!known.Contains(p2.onlyId))
        {
            Acquaint(p1, p2);
            Acquaint(p2, p1);
        }

        return known.IndexOf(p2.onlyId);

        static void Acquaint(PeopleData p, PeopleData other)
        {
            if (p.socializationData.knowPeopleList.Contains(other.onlyId))
                return;

            p.socializationData.knowPeopleList.Add(other.onlyId);
            p.socializationData.haoGanDu.Add(0);
        }
    }
}
