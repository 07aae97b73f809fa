namespace Cloudpeak.Items;

/// <summary>A named cell for a list of pieces to strengthen. No panel has such a list yet.</summary>
public class EquipIntenseKnapsackItemView : ItemView
{
    readonly Label txt_count, txt_itemName;
    readonly Node obj_choose;

    public EquipIntenseKnapsackItemView() =>
        Add(btn.WithCount(out txt_count).WithSelection(out obj_choose).Size(Metrics.CellSize).WithName(out txt_itemName));

    public override void RefreshShow()
    {
        base.RefreshShow();
        txt_count.Text = CountText;
        txt_itemName.Text = setting.name;
    }

    public void OnChoosed(bool chosen) => obj_choose.Active = chosen;
}

/// <summary>The same for a list of pieces to dissolve.</summary>
public sealed class EquipDissolveKnapsackItemView : EquipIntenseKnapsackItemView;
