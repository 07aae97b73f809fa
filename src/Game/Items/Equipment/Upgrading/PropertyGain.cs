namespace Cloudpeak.Items;

/// <summary>How a breakthrough changed a property.</summary>
/// <param name="Unaided">What it would have become without the smiths' quality.</param>
public sealed record PropertyGain(PropertyIdType Id, int Before, int Unaided, int After);
