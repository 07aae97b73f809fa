namespace Cloudpeak.Framework.Data;

/// <summary>One day of a sign-in (qiandao) calendar.</summary>
public sealed class QianDaoSetting : SettingRow
{
    public string? day { get; init; }

    /// <summary>A <see cref="QianDaoType"/>.</summary>
    public string? type { get; init; }

    /// <summary>"item|count$…".</summary>
    public string? award { get; init; }
}
