/*
 * Adds a quality icon to the end of a property row: the constructor places it once, and each Show
 * hides it or gives it the current quality's sprite.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>A property's row with the badge of its quality.</summary>
public sealed class BigStudentSinglePropertyView : SinglePropertyView
{
    readonly Image img_quality;

    public BigStudentSinglePropertyView()
    {
        line.Add(Icon(out img_quality, 40));
        Add(Stripe(line).Pad(10, 0));
    }

    public override void Show()
    {
        base.Show();
        img_quality.Active = quality != Quality.None;
        if (img_quality.Active)
            img_quality.SetSprite($"ArtRes/{ConstantVal.QualityUIName(quality)}");
    }
}
