/*
 * Runs a month of social life among the disciples. OnStudentSocialization has PlanMeetings pair
 * them off into socialPlanList, then holds the meetings in turn. Meet lets React change favour on
 * both sides, stirs the jealousy of earlier loves and records any milestone. A wicked pair at full
 * favour, with neither in a team, goes on to Conspire, where pan builds up in each person until
 * both have enough to rebel. The list is rebuilt at the next run, and after an early end it may
 * still hold meetings that were not held.
 */
namespace Cloudpeak.Disciples;

// The month's meetings, and the friendships, quarrels and betrayals (pan) that come of them.
public sealed partial class StudentManager
{
    const int PanPerMeeting = 10;
    /// <summary>
    /// Both must reach this; from 0 that takes ten plots at 10 each, not necessarily with the same
    /// partner.
    /// </summary>
    const int PanToRebel = 100;

    /// <summary>The meetings of the latest month.</summary>
    public List<SocialPlan> socialPlanList { get; } = [];

    public void OnStudentSocialization()
    {
        PlanMeetings();
        foreach (var meeting in socialPlanList)
        {
            bool bonded = Meet(meeting) >= FullFavour;
            bool wicked = meeting.Both.All(p => p.socializationData.xingGe == XingGeType.XieE);

            // A wicked pair that rebels, or is kept from it by a place in a team, ends the month's meetings.
            if (bonded && wicked && (meeting.Both.Any(IsInTeam) || Conspire(meeting)))
                return;
        }
    }

    void PlanMeetings()
    {
        socialPlanList.Clear();
        var unmet = CommonUtil.Shuffle(Students.ToList());
        HashSet<PeopleData> paired = [];
        // The upper bound is exclusive, as the index draw in DrawCompany requires, so this gives 3
        // to 9.
        int maxMeetings = RandomManager.Next(3, 10);
        // The newest disciples seek first, since AddStudent appends. Students.Reverse() would
        // instead reorder the roster itself in place.
        foreach (var seeker in Enumerable.Reverse(Students).TakeWhile(_ => socialPlanList.Count < maxMeetings))
        {
            if (paired.Contains(seeker))
            {
                unmet.Remove(seeker);
            }
            else if (seeker.socializationData.socialActivity >= RandomManager.Next(0, 100) && DrawCompany(seeker) is { } company)
            {
                socialPlanList.Add(new SocialPlan(seeker, company));
                // A person gets one meeting at most: being in paired stops both from seeking or
                // being drawn again.
                paired.UnionWith([seeker, company]);
            }
        }

        PeopleData? DrawCompany(PeopleData seeker)
        {
            while (unmet.Count > 0)
            {
                var drawn = unmet[RandomManager.Next(0, unmet.Count)];
                if (drawn != seeker && !paired.Contains(drawn))
                    return drawn;
                // Each miss shrinks the pool, so the loop ends; once it is empty, later seekers
                // find nobody either.
                unmet.Remove(drawn);
            }

            return null;
        }
    }

    /// <summary>Holds a meeting, and gives the seeker's favour after it.</summary>
    int Meet(SocialPlan meeting)
    {
        var (p1, p2) = meeting;
        int before = FindHaoGanDu(p1, p2);
        React(p1, p2);
        int after = FindHaoGanDu(p1, p2);

        if (after >= FullFavour && !meeting.SameGender)
        {
            StirJealousy(p1, p2, announce: true);
            StirJealousy(p2, p1, announce: false);
        }

        // A move from 28 to 31 crosses the tier at 30; one from 31 to 33 crosses none, so nothing
        // is recorded.
        if (SocialTexts.Milestone(before, after, meeting.SameGender) is not { } milestone)
            return after;

        // A bond is recorded at every meeting, but sworn only once.
        if (before < FullFavour || after < FullFavour)
            ChatManager.Instance.AddHaoGanDuSocialChat(p1, p2, milestone.Line);
        RecordSocialEvent(p1.socializationData, $"与{p2.name}{milestone.Record}");
        RecordSocialEvent(p2.socializationData, $"与{p1.name}{milestone.Record}");
        return after;
    }

    /// <summary>The seeker's temperament decides how both come to feel.</summary>
    void React(PeopleData p1, PeopleData p2)
    {
        if (DataTable.FindXingGeSetting((int)p1.socializationData.xingGe) is not { } temperament)
            return;

        var reactions = temperament.haoGanDu.SplitPairs();
        int index = reactions.FindIndex(reaction => reaction.Id == (int)p2.socializationData.xingGe);
        if (index < 0)
            return;

        ChangeHaoGanDu(p1, p2, reactions[index].Value);
        ChangeHaoGanDu(p2, p1, reactions[index].Value);
        // The index found among the reactions picks the dialogue too, so the table's two lists
        // must run in the same order.
        ChatManager.Instance.AddSocialChat(p1, p2, temperament.haoGanDuDialog.SplitPairs()[index].Value);
    }

    /// <summary>If the one who strays already loves another, that wronged partner (kuzhu) makes a scene.</summary>
    void StirJealousy(PeopleData strayer, PeopleData newLove, bool announce)
    {
        // FindHaoGanDu adds nobody here, as each candidate is already known to the strayer, so the
        // list can be read while it runs.
        var kuZhu = strayer.socializationData.knowPeopleList.Select(FindStudent).OfType<PeopleData>().FirstOrDefault(
            other => other != newLove && other.gender != strayer.gender && FindHaoGanDu(strayer, other) >= FullFavour);
        if (kuZhu is null)
            return;

        var chat = ChatManager.Instance;
        string reproach = chat.KuZhuSpeak(strayer, newLove);
        chat.AddChat(kuZhu, reproach);
        ChangeHaoGanDu(kuZhu, strayer, -FullFavour);
        // This check introduces strangers at 0, so they lose nothing; only an existing liking
        // turns.
        if (FindHaoGanDu(kuZhu, newLove) > 0)
            ChangeHaoGanDu(kuZhu, newLove, -FullFavour);

        string excuse = chat.ZhaNanSpeak(strayer, kuZhu, newLove);
        chat.AddChat(strayer, excuse);
        DialogManager.Instance.CreateDialog([new(kuZhu, reproach), new(strayer, excuse)], announce ? AnnounceQuarrels : null);

        void AnnounceQuarrels()
        {
            foreach (var other in (PeopleData[])[strayer, newLove])
                PanelManager.Instance.AddTongZhi(TongZhiType.Common, $"{kuZhu.name}和{other.name}发生激烈的争吵，好感度降至冰点");
        }
    }

    /// <summary>Lets a wicked pair plot if both have the time, and says whether they have now turned on the sect.</summary>
    bool Conspire(SocialPlan pair)
    {
        var both = pair.Both;
        // If either is busy neither gains pan, but the test below still runs, so a pair already at
        // 100 rebels anyway.
        if (!both.Any(IsTooBusyToPlot))
            Array.ForEach(both, p => p.socializationData.pan += PanPerMeeting);
        if (both.Any(p => p.socializationData.pan < PanToRebel))
            return false;

        foreach (var p in both)
        {
            foreach (var building in Live.Save.AllDanFarmData.DanFarmList)
                FreeSeat(building, p.onlyId);
            p.studentStatusType = StudentStatusType.None;
        }

        Ui.Open<StudentEventPanel>(pair.p1, pair.p2, StudentEventType.XieEPanZong);
        return true;
    }

    /// <summary>
    /// Being stationed counts only while the building is at special work; otherwise the post leaves
    /// time to plot.
    /// </summary>
    bool IsTooBusyToPlot(PeopleData p) =>
        p.studentStatusType == StudentStatusType.AtExplore
        || StationOf(p) is { DanFarmWorkType: (int)DanFarmWorkType.Special, Status: (int)DanFarmStatusType.Working }
        || CheckIfStudentAtCangKu(p);
}
