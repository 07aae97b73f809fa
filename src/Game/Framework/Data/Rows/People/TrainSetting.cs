namespace Cloudpeak.Framework.Data;

/// <summary>One realm step of cultivation, found by position (a person's trainIndex); ten steps make a middle realm.</summary>
public sealed class TrainSetting : SettingRow
{
    /// <summary>Name of the middle realm.</summary>
    public string? centerPhaseName { get; init; }

    /// <summary>Name of the step, shown as a person's realm.</summary>
    public string? smallPhaseName { get; init; }

    /// <summary>"property|amount$…" gained on breaking through into this step.</summary>
    public string? proChange { get; init; }

    /// <summary>Cultivation points (xiuwei) needed to leave this step.</summary>
    public string? xiuWeiNeed { get; init; }

    /// <summary>Base chance, in percent, of breaking out of this step.</summary>
    public string? successRate { get; init; }

    /// <summary>Item id of the breakthrough pill for this step.</summary>
    public string? successDanId { get; init; }

    // For the authors: no rule reads these.
    public string? bigPhaseName { get; init; }
    public string? lingShiNeed { get; init; }
    public string? xiuWeiAddSpeed { get; init; }
}
