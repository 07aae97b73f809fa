namespace Cloudpeak.DiscipleUi;

/// <summary>
/// How far a person is through the present level. Cultivation is a running total, so its bar starts at the need of the step
/// before; experience starts from nothing at each level.
/// </summary>
/// <param name="IsLast">Whether the table has no level after this one.</param>
readonly record struct Progress(long Value, long Start, long Need, bool IsLast)
{
    public bool IsFull => Value >= Need;

    public float Fill => FillAt(Value);

    public static Progress Of(PeopleData p)
    {
        if (!p.Cultivates)
        {
            var levels = DataTable._studentUpgradeList;
            return new(p.studentCurExp, 0, levels[p.studentLevel - 1].needExp.ToInt64(), p.studentLevel >= levels.Count);
        }

        var steps = DataTable._trainList;
        long start = p.trainIndex > 0 ? steps[p.trainIndex - 1].xiuWeiNeed.ToInt64() : 0;
        return new((long)p.curXiuwei, start, steps[p.trainIndex].xiuWeiNeed.ToInt64(), p.trainIndex >= steps.Count - 1);
    }

    public float FillAt(long value) => (float)(value - Start) / (Need - Start);
}
