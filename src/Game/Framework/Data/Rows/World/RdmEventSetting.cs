namespace Cloudpeak.Framework.Data;

/// <summary>A random event with three choices. In its texts "[ta]" stands for the disciple concerned.</summary>
public sealed class RdmEventSetting : SettingRow
{
    public string? des { get; init; }
    public string? choose1 { get; init; }
    public string? choose2 { get; init; }
    public string? choose3 { get; init; }

    /// <summary>Texts by "|" of a good outcome; one is drawn.</summary>
    public string? choose1GoodDes { get; init; }

    /// <summary>Candidate awards, "item|count$…"; one is drawn.</summary>
    public string? choose1GoodAward { get; init; }

    /// <summary>Their weights, by "|".</summary>
    public string? choose1GoodAwardWeight { get; init; }

    /// <summary>Chance of a good outcome, in percent.</summary>
    public string? choose1GoodRate { get; init; }

    /// <summary>Texts by "|" of a bad outcome; one is drawn.</summary>
    public string? choose1BadDes { get; init; }

    public string? choose2GoodDes { get; init; }
    public string? choose2GoodAward { get; init; }
    public string? choose2GoodAwardWeight { get; init; }
    public string? choose2GoodRate { get; init; }
    public string? choose2BadDes { get; init; }
    public string? choose3GoodDes { get; init; }
    public string? choose3GoodAward { get; init; }
    public string? choose3GoodAwardWeight { get; init; }
    public string? choose3GoodRate { get; init; }
    public string? choose3BadDes { get; init; }

    /// <summary>1 for a common event, 2 for one about a disciple.</summary>
    public string? theType { get; init; }
}
