namespace Cloudpeak.Battle;

/// <summary>A decided duel of the tournament, for the bracket to animate.</summary>
/// <param name="left">Whether it was in the left half; in the final, whether the left sect won.</param>
/// <param name="phase">Its layer, from 1.</param>
/// <param name="index">The winner's position in that half and layer, from 1.</param>
public sealed record PrepareAnimData(bool left, int phase, int index);
