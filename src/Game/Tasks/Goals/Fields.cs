namespace Cloudpeak.Tasks;

/// <summary>The numbers of a target such as "2|5|10006". One that is missing is 0.</summary>
readonly record struct Fields(int First, int Second, int Third)
{
    public static Fields Of(string? target)
    {
        var numbers = target.SplitCfgOneDepth();
        return new(numbers.ElementAtOrDefault(0), numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2));
    }

    /// <summary>The optional third field of "building|count|talent".</summary>
    public static StudentTalent? TalentOf(string? target) =>
        target.SplitCfgOneDepth() is [_, _, var talent, ..] ? (StudentTalent)talent : null;
}
