namespace Cloudpeak.DiscipleUi;

/// <summary>The little figure of a disciple (dizi) who is stationed (zuozhen) in a building.</summary>
public sealed class ZuoZhenDiZiView : SingleViewBase
{
    readonly Figure figure = new("People/seated");

    public ZuoZhenDiZiView() => this.Size(64, 96).PassThrough().Add(figure.Size(64, 96).Anchor(Anchor.Center));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        figure.Play("daiji", loop: true);
    }
}
