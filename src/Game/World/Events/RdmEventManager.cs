/*
 * Counts down months in the save and, when they run out, picks a random event and shows it as a
 * dialogue. The dialogue's choices call the OnChoosed methods, which pass their own columns of the
 * current setting to Resolve. Resolve rolls for success, picks a text and perhaps an item, and
 * Tell shows the outcome in the form that suits the event's kind. The setting and the disciple p
 * are shared by these steps, so neither may change between the question and its outcome.
 */
namespace Cloudpeak.World;

/// <summary>Who tells a random event: a narrator, with two choices, or a disciple, with three.</summary>
public enum RdmEventType { None, Common, Student }

/// <summary>Every two or three years, interrupts play with a random (rdm) scene whose choices may win an item.</summary>
public sealed class RdmEventManager : CommonInstance<RdmEventManager>
{
    /// <summary>How often a disciple of the wild (xinye) temperament is preferred, if there is one.</summary>
    const int XinYePercent = 50;

    /// <summary>The latest event.</summary>
    public RdmEventSetting setting { get; set; } = new();

    /// <summary>The disciple of the latest event that had one.</summary>
    public PeopleData? p { get; private set; }

    RdmEventType Kind => setting.theType.ToEnum<RdmEventType>();

    public void OnMonthPassed()
    {
        var time = Live.Save.TimeData;
        // The countdown drops before the test: 3 becomes 2 and nothing happens, while 1 becomes 0
        // and the event comes this month.
        if (--time.NextRdmEventRemainMonth > 0)
            return;

        setting = DataTable._rdmEventList.PickRandom();
        if (Kind == RdmEventType.Common)
            ChooseCommon();
        else if (Kind == RdmEventType.Student && Live.Roster.allStudentList.Count > 0)
            ChooseStudent();
        time.NextRdmEventRemainMonth = RandomManager.Next(ConstantVal.rdmEventTimeRange.Min, ConstantVal.rdmEventTimeRange.Max);
    }

    public void ChooseCommon() => DialogManager.Instance.CreateDialog(
        [new(null, setting.des ?? "")], [setting.choose1 ?? "", setting.choose2 ?? ""],
        new List<Action?> { OnChoosed1, OnChoosed2 });

    public void ChooseStudent()
    {
        var shuffled = CommonUtil.Shuffle([.. Live.Roster.allStudentList]);
        var wild = shuffled.FirstOrDefault(student => student.socializationData.xingGe == XingGeType.XinYe);
        // The fallback may be wild as well, so the wild come up more often than XinYePercent says.
        // With one wild disciple among four and an even shuffle, that is 50% + 50% × 1/4 = 62.5%.
        p = RandomManager.Chance(XinYePercent) && wild is not null ? wild : shuffled[0];
        DialogManager.Instance.CreateDialog(
            [new(p, $"{p.name}神神秘秘来到你跟前")],
            [Named(setting.choose1), Named(setting.choose2), Named(setting.choose3)],
            new List<Action?> { OnChoosed1, OnChoosed2, OnChoosed3 });
    }

    public void OnChoosed1() => Resolve(
        setting.choose1GoodRate, setting.choose1GoodDes, setting.choose1GoodAward, setting.choose1GoodAwardWeight,
        setting.choose1BadDes);

    public void OnChoosed2() => Resolve(
        setting.choose2GoodRate, setting.choose2GoodDes, setting.choose2GoodAward, setting.choose2GoodAwardWeight,
        setting.choose2BadDes);

    public void OnChoosed3() => Resolve(
        setting.choose3GoodRate, setting.choose3GoodDes, setting.choose3GoodAward, setting.choose3GoodAwardWeight,
        setting.choose3BadDes);

    void Resolve(string? rate, string? goodTexts, string? awards, string? weights, string? badTexts)
    {
        if (!RandomManager.Chance(rate.ToInt32()))
        {
            Tell(badTexts.PickText(), null);
            return;
        }

        string text = goodTexts.PickText();
        // The weights choose an index and the index chooses the pair, so both columns must list
        // the awards in the same order. An index past the last pair gives the default pair, whose
        // count of 0 means no item.
        var (itemId, count) = awards.SplitPairs().ElementAtOrDefault(CommonUtil.GetIndexByWeight(weights.SplitCfgOneDepth()));
        // The item is not granted here: it travels with the text as its follow-up, and is null
        // when there is nothing to give.
        Tell(text, count > 0 ? () => ItemManager.Instance.GetItemWithAwardPanel(itemId, count) : null);
    }

    void Tell(string text, Action? followUp)
    {
        // Both buttons get the same follow-up, so an item is not lost by pressing one rather than
        // the other.
        if (Kind == RdmEventType.Common)
            PanelManager.Instance.OpenCommonHint(text, followUp, followUp, "离开", "关闭");
        else if (Kind == RdmEventType.Student)
            DialogManager.Instance.CreateDialog([new(p, Named(text))], followUp);
    }

    /// <summary>
    /// A missing text becomes empty. If p is null, Replace gets null and simply removes each [ta].
    /// </summary>
    string Named(string? text) => (text ?? "").Replace("[ta]", p?.name);
}
