namespace Cloudpeak.Sect;

/// <summary>Small pieces that the mountain and the panels of its buildings have in common.</summary>
static class MountainPieces
{
    /// <summary>The time over which a bar follows one day's progress.</summary>
    public const float ProgressSeconds = 1;

    /// <summary>
    /// Pixels that a bar may glide between two frames drawn: a day's glide then goes in even steps of two pixels, as smooth to
    /// the eye, for half the frames.
    /// </summary>
    const float GlideStep = 2;

    /// <summary>The lacquer plate under a building, with its level on a red badge.</summary>
    public static Node Nameplate(Label name, Node? level = null)
    {
        name.Style = TextStyle.Gilt with { Size = 30 };
        var plate = level is null ? Plate(name.NoWrap()) : Plate(level.Margin(left: -22), name.NoWrap());
        return plate.PassThrough();
    }

    public static void ShowItemIcon(this Image icon, int itemId) => CommonUtil.ShowItemIcon(icon, ItemNeiCunData.Of(itemId, 1));

    /// <summary>Sets a bar at once, or glides it there.</summary>
    public static void ShowProgress(this Image bar, float share, bool tween)
    {
        bar.KillTweens();
        bar.SlowMotionStep = GlideStep;
        if (tween && bar.ActiveInHierarchy)
            bar.FillTo(share, ProgressSeconds).Ease(Ease.Linear);
        else
            bar.FillAmount = share;
    }
}
