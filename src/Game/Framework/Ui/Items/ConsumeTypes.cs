namespace Cloudpeak.Framework;

/// <summary>Looks up what a cost or a gain is of.</summary>
static class ConsumeTypes
{
    /// <summary>The name and the icon's path; both empty for an unknown type or id.</summary>
    public static (string Name, string Icon) Describe(this ConsumeType type, int id) => type switch
    {
        ConsumeType.Item when DataTable.FindItemSetting(id) is { } item => (item.name ?? "", CommonUtil.ItemIconOf(item)),
        ConsumeType.Property when DataTable.FindPropertySetting(id) is { } property =>
            (property.name ?? "", ConstantVal.propertyIconFolderPath + property.uiName),
        _ => ("", ""),
    };
}
