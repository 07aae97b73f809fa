namespace Cloudpeak.Framework.Data;

/// <summary>A level of a secret realm. Its guards and drops change with the weekday: 1/3/5, 2/4/6 or Sunday.</summary>
public sealed class MiJingLevelSetting : SettingRow
{
    /// <summary>The realm's theme, as a TaoFaType.</summary>
    public string? taoFaType { get; init; }

    /// <summary>Its label.</summary>
    public string? des { get; init; }

    /// <summary>Its place in the realm, from 1.</summary>
    public string? level { get; init; }

    /// <summary>The level at which its guards are built; blank leaves them unscaled.</summary>
    public string? relevantLevel { get; init; }

    public string? miJingId { get; init; }

    /// <summary>Enemy ids by "|".</summary>
    public string? week135enemy { get; init; }

    /// <summary>Item ids by "|" of the books that may drop.</summary>
    public string? week135possibleBook { get; init; }

    /// <summary>How many books drop, "a|b$…".</summary>
    public string? week135bookNum { get; init; }

    /// <summary>Item ids by "|" of the materials that drop.</summary>
    public string? week135Mat { get; init; }

    /// <summary>How many of them drop.</summary>
    public string? week135MatNum { get; init; }

    public string? week246enemy { get; init; }
    public string? week246possibleBook { get; init; }
    public string? week246bookNum { get; init; }
    public string? week246Mat { get; init; }
    public string? week246MatNum { get; init; }
    public string? week7enemy { get; init; }
    public string? week7possibleBook { get; init; }
    public string? week7bookNum { get; init; }
    public string? week7Mat { get; init; }
    public string? week7MatNum { get; init; }

    // For the authors: no rule reads this.
    public string? week7award { get; init; }
}
