namespace Cloudpeak.Framework.Data;

/// <summary>
/// A kind of property that a person or a piece of equipment can have; its id is a <see cref="PropertyIdType"/>.
/// </summary>
public sealed class PropertySetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>Icon name under the property icon folder.</summary>
    public string? uiName { get; init; }

    /// <summary>Flag: a new leader has this property.</summary>
    public string? initRdm { get; init; }

    /// <summary>Cap when the property is raised; 0 or less for none.</summary>
    public string? limit { get; init; }

    /// <summary>Flag: a disciple's sheet lists it even at 0.</summary>
    public string? alwaysShow { get; init; }

    /// <summary>Flag: its view shows the icon.</summary>
    public string? showIcon { get; init; }

    /// <summary>Flag: its view is a bar.</summary>
    public string? showBar { get; init; }

    /// <summary>Flag: it also has a battle cell.</summary>
    public string? battlePro { get; init; }

    /// <summary>The <see cref="StudentTalent"/> that this property stands for and lends its name to.</summary>
    public string? talentType { get; init; }

    // For the authors: no rule reads these.
    public string? showInTrainPanel { get; init; }
    public string? showInMain { get; init; }
}
