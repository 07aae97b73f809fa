namespace Cloudpeak.Framework;

/// <summary>A reusable piece inside a panel: a list row, a cell, a card or an effect. Its clicks are silent.</summary>
public class SingleViewBase : EntityBase
{
    /// <summary>A view is read with the controls on it as one, as a row or a card is.</summary>
    protected SingleViewBase() => Traits = Trait.ReadAsRow;

    public sealed override void Close() => PanelManager.Instance.CloseSingle(this);

    /// <summary>Lays the view out as a card that is as wide as its list, with the children side by side.</summary>
    protected Surface ListRow(params ReadOnlySpan<Node> children) => this.FillWidth().Add(RowCard(children));
}
