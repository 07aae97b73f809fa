/*
 * Opens blank and waits for StartAnim, which GetAwardPanel calls cell by cell from its queue; the
 * flash starts at once, and the count and name follow when the icon has faded in.
 */
namespace Cloudpeak.Items;

/// <summary>A cell of the award pop-up, which stays blank until it is revealed with the flash of its rarity.</summary>
public sealed class GetAwardItemView : WithCountItemView
{
    const float fadeDelay = 0.06f;
    const float fadeDuration = 0.1f;

    readonly Figure ske;
    readonly Label txt_name;

    public GetAwardItemView()
    {
        btn.Add(new Figure("Ui/award").As(out ske).Anchor(Anchor.Center).Float());
        Add(btn.Size(Metrics.CellSize).WithName(out txt_name));
    }

    /// <summary>Whether it has been revealed.</summary>
    public bool startFade { get; private set; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // A fade still running from an earlier showing would raise the alpha again, so it is
        // stopped before the icon is blanked.
        img_icon.KillTweens();
        img_icon.Alpha = 0;
        ske.Active = img_icon.Active = txt_count.Active = false;
        txt_name.Text = "";
    }

    public override void Clear()
    {
        base.Clear();
        startFade = false;
    }

    public void StartAnim()
    {
        startFade = ske.Active = img_icon.Active = true;
        string clip = ConstantVal.awardItemAnimName(setting.Rarity);
        if (ske.HasClip(clip))
            ske.Play(clip).Queue($"{clip}2");
        else
            ske.Active = false;

        img_icon.KillTweens();
        img_icon.FadeTo(1, fadeDuration).Delay(fadeDelay).OnComplete(() =>
        {
            // Comes about 0.16 seconds after the reveal: 0.06 of delay, then 0.1 of fade.
            txt_count.Active = true;
            txt_name.Text = setting.name;
        });
    }
}
