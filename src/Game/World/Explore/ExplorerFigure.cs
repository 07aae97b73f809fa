namespace Cloudpeak.World;

/// <summary>An exploring disciple, small enough for one cell of a grid.</summary>
public sealed class ExplorerFigure : Figure
{
    public ExplorerFigure() => this.Scaled(0.62f).At(0, -70);

    public void Dress(PeopleData? person)
    {
        Load(person?.gender == Gender.Female ? "People/explorer_woman" : "People/explorer_man");
        Stand();
    }

    public void Stand() => Play("daiji", loop: true);

    public void Walk() => Play("zoulu", loop: true);
}
