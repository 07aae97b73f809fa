namespace Cloudpeak.DiscipleUi;

/// <summary>The ties of a disciple, who is the argument, on a sheet of their own. No list shows until a tab is pressed.</summary>
public sealed class SocializationPanel : PanelBase
{
    readonly SocialListsView lists = new();

    public SocializationPanel() => TallPopup("社交", Pages(lists));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        lists.Open(Arg<PeopleData>(0), false);
    }
}
