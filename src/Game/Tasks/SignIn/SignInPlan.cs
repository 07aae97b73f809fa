namespace Cloudpeak.Tasks;

/// <summary>
/// One of the two plans for signing in (qiandao) each real day: seven days once, and then thirty over and over.
/// </summary>
public sealed record SignInPlan(QianDaoType Type, int Length)
{
    public static SignInPlan SevenDays { get; } = new(QianDaoType.SevenDay, 7);

    public static SignInPlan ThirtyDays { get; } = new(QianDaoType.ThirtyDay, 30);

    public IEnumerable<int> Days => Enumerable.Range(1, Length);

    public int DaysSigned => Type == QianDaoType.SevenDay ? Saved.SevenDayQianDaoIndex : Saved.ThirtyDayQianDaoIndex;

    public bool IsComplete => DaysSigned >= Length;

    /// <summary>Whether the calendar has opened the next day.</summary>
    public bool IsDue =>
        DaysSigned + 1 == (Type == QianDaoType.SevenDay ? Saved.CanSevenDayQianDaoIndex : Saved.CanThirtyDayQianDaoIndex);

    static QianDaoData Saved => Live.Save.QianDaoData;

    /// <summary>
    /// Whether the thirty days' plan is offered as the sect is entered or its mountain opens: the seven days are signed, the
    /// next of the thirty is open, and the network time, by which its days go, has been read, whatever the login.
    /// </summary>
    public static bool OffersThirtyDays => SevenDays.IsComplete && ThirtyDays.IsDue && GameTimeManager.Instance.connectedToFuWuQiTime;

    public bool CanSign(int day) => IsDue && day == DaysSigned + 1;

    public List<ItemNeiCunData> AwardsOf(int day) =>
        Awards.Parse(DataTable.FindQianDaoSettingByTypeAndDay(Type, day)?.award ?? "");

    /// <summary>Pays a day and marks it signed, if it is the one that is due.</summary>
    public void Sign(int day)
    {
        if (!CanSign(day))
            return;

        AwardsOf(day).GiveWithPanel();
        if (Type == QianDaoType.SevenDay)
            Saved.SevenDayQianDaoIndex++;
        else
            Saved.ThirtyDayQianDaoIndex++;
    }
}
