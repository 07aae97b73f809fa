namespace Cloudpeak.Entry;

/// <summary>The order of what floats over the pop-ups of layer 2.</summary>
static class OverlayWeights
{
    public const int Notices = 50;
    public const int CombatPower = 60;
    public const int Finger = 70;
}
