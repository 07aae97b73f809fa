namespace Cloudpeak.Items;

/// <summary>A gem that can be chosen. Opened with its item and what to do with the item at a tap.</summary>
public abstract class GemCell : ItemView
{
    readonly Node obj_choose;
    readonly Label txt_count;
    readonly ItemTag trans_tag = new();

    protected GemCell() => btn.WithCount(out txt_count).WithSelection(out obj_choose).Add(trans_tag);

    /// <summary>Whether it shows its count, and its tag when it is in a socket.</summary>
    protected virtual bool IsLabelled => true;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        OnChoosed(false);
        addBtnListener(btn, () => Arg<Action<ItemNeiCunData>>(1)(itemData));
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        txt_count.Active = trans_tag.Active = IsLabelled;
        txt_count.Text = CountText;
        trans_tag.Show(itemData);
    }

    public void OnChoosed(bool chosen) => obj_choose.Active = chosen;
}

/// <summary>A gem of the bag (knapsack), to be set into a piece.</summary>
public sealed class GemKnapsackItemView : GemCell;

/// <summary>A gem in its socket.</summary>
public sealed class InlayedGemItemView : GemCell
{
    protected override bool IsLabelled => false;
}

/// <summary>A gem to be raised by combining.</summary>
public sealed class GemItemView : GemCell;

/// <summary>A gem to be used up in combining.</summary>
public sealed class GemCompositeMatItemView : GemCell;
