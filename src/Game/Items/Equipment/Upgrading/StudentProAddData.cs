namespace Cloudpeak.Items;

/// <summary>What a step adds to a property, and the quality at which it was made.</summary>
public readonly record struct StudentProAddData(Quality quality, int val);
