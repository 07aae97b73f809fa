namespace Cloudpeak.Look;

/// <summary>
/// What stands over the screen as a column of notices, placed as one: where it stands and its sizes by how many of the newest
/// notices it holds, so that what it covers is read as its place was weighed (<see cref="Placement.Notices.CostOf"/>), not
/// sheet by sheet.
/// </summary>
public interface IStandsAsColumn
{
    /// <summary>Its corner, from the bottom left of the screen, and how many of the newest notices it holds.</summary>
    Placement.Notices.Column Place { get; }

    /// <summary>Its sizes by how many of the newest notices it holds, from none to all.</summary>
    IReadOnlyList<Vector2> Sizes { get; }
}
