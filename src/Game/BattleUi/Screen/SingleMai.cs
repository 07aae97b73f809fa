/*
 * Builds the layered pictures of one point, and Init brings them to their resting state for a
 * given screen. Three of them are hidden by zero alpha, and the fire and cooldown pictures by
 * being inactive.
 */
namespace Cloudpeak.BattleUi;

/// <summary>A meridian point that could be tapped. No battle lights one, so it only ever rests unseen and disabled.</summary>
public sealed class SingleMai : Node
{
    readonly Image img_self, img_txt, img_timeBar, img_cd;
    readonly Node obj_fire;
    readonly Button btn;

    public SingleMai(JingMaiIDType point)
    {
        jingMaiIDType = point;
        Add(Button(out btn, Stack(
            Image(out img_self, "Battle/point"),
            Image(out img_txt, "Kit/diamond"),
            Image(out img_timeBar, "Battle/energy_ring").Size(64),
            Image(out img_cd, "Kit/disc").Size(40).Tint(Palette.Scrim),
            Image("Battle/point_lit").As(out obj_fire))));
        img_timeBar.FillMode = FillMode.Ring;
    }

    public JingMaiIDType jingMaiIDType { get; }

    public BattlePanel? parentPanel { get; private set; }

    public void Init(BattlePanel panel)
    {
        parentPanel = panel;
        foreach (var image in (Image[])[img_self, img_txt, img_timeBar])
        {
            // Tweens are stopped before the alpha is set, since one still running could write its
            // own value over the zero.
            image.KillTweens();
            image.Alpha = 0;
        }
        img_txt.SetScale(1);
        (img_timeBar.Color, img_timeBar.FillAmount) = (img_txt.Color, 1);
        btn.Interactable = obj_fire.Active = img_cd.Active = false;
    }
}
