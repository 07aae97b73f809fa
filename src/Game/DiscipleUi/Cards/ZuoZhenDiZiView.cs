namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The little figure of a disciple (dizi) who is stationed (zuozhen) in a building, seated with the back turned: the head is
/// the person that the player sees there, which what comes and goes leaves to be seen.
/// </summary>
public sealed class ZuoZhenDiZiView : SingleViewBase, IShowsFace
{
    /// <summary>The parts of the figure that make its head, with all that they hold.</summary>
    static readonly string[] HeadParts = ["neck"];

    readonly Figure figure = new("People/seated");

    public ZuoZhenDiZiView() => this.Size(64, 96).PassThrough().Add(figure.Size(64, 96).Anchor(Anchor.Center));

    public Rect? Face => figure.WorldBoundsOf(HeadParts);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        figure.Play("daiji", loop: true);
    }
}
