namespace Cloudpeak.Framework.Data;

/// <summary>A kind of leaf in the leaf-catching game.</summary>
public sealed class LeafSetting : SettingRow
{
    /// <summary>Icon name under "Train/".</summary>
    public string? iconName { get; init; }

    /// <summary>The property raised by catching it.</summary>
    public string? propertyId { get; init; }

    /// <summary>"red|green|blue" of its text.</summary>
    public string? color { get; init; }

    // For the authors: no rule reads this.
    public string? des { get; init; }
}
