namespace Cloudpeak.Framework;

/// <summary>Lets a slider that runs from 0 to 1 choose a whole amount.</summary>
static class SliderSteps
{
    /// <summary>Moves the handle to the whole amount nearest to this fraction of the most, and gives that amount.</summary>
    public static int SnapToWhole(this Slider slider, float fraction, int maxCount)
    {
        // A float cannot hold every large count, and may round past it.
        int amount = Math.Min((int)MathF.Round(maxCount * fraction), maxCount);
        slider.SetWithoutNotify(maxCount < 1 ? 0 : (float)amount / maxCount);
        return amount;
    }
}
