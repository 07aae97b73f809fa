/*
 * Turns a tap or a slider move into a count the bag can pay for, then orders the batch.
 * OnOpenChoosePanel fixes the pill and maxCount, ChooseCount takes the input from buttons and
 * slider, and OnChoosedNum checks it against the bag before storing chooseNum, which StartBatch
 * hands to LianDanManager.
 */
namespace Cloudpeak.Sect;

// Choosing how many units to brew.
public sealed partial class ChooseFarmProductMatPanel
{
    ItemSetting? itemSetting;
    int chooseNum, maxCount;
    List<(int Id, int Count)> shownCost = [];

    List<(int Id, int Count)> Recipe => LianDanManager.RecipeOf(itemSetting?.Id ?? 0);

    void BindChooser()
    {
        addBtnListener(btn_less, () => ChooseCount(chooseNum - 1));
        addBtnListener(btn_more, () => ChooseCount(chooseNum + 1));
        addBtnListener(btn_confirmProduct, StartBatch);
        addBtnListener(btn_closeSlider, () =>
        {
            PanelManager.Instance.CloseTaskGuidePanel();
            trans_choose.Active = false;
        });
    }

    void OnOpenChoosePanel(int itemId)
    {
        itemSetting = DataTable.itemDic[itemId];
        maxCount = FindCanMakeMaxCount();
        trans_choose.Active = true;
        (txt_minNum.Text, txt_maxNum.Text) = ("0", $"{maxCount}");
        shownCost = Recipe;
        trans_matGrid.ShowCost(shownCost);
        // Set without notice, as the slider's Changed handler would call ChooseCount.
        slider.SetWithoutNotify(0);
        if (maxCount > 0)
            ChooseCount(1);
        if (TaskManager.Instance is { guide_lianDan: true } tasks && tasks.guide_lianDanId == itemId)
            PanelManager.Instance.ShowTaskGuidePanel(btn_confirmProduct);
    }

    /// <summary>
    /// The scarcest material decides: with 7 and 10 in the bag and a recipe of 2 and 5, the
    /// quotients are 3 and 2, so 2 units. A material listed with count 0 gives 0, and an empty
    /// recipe gives int.MaxValue.
    /// </summary>
    int FindCanMakeMaxCount() => Recipe
        .Select(material => material.Count == 0 ? 0 : ItemManager.Instance.FindItemCount(material.Id) / (ulong)material.Count)
        .Select(int.CreateSaturating)
        .DefaultIfEmpty(int.MaxValue)
        .Min();

    void ChooseCount(int wanted)
    {
        int count = Math.Clamp(wanted, 0, maxCount);
        slider.SetWithoutNotify(maxCount == 0 ? 0 : (float)count / maxCount);
        OnChoosedNum(count);
    }

    /// <summary>
    /// Shows what a count needs, material by material. At the first that the bag cannot cover the count is not taken,
    /// so confirming meets the furnace's own refusal of what is short.
    /// </summary>
    void OnChoosedNum(int count)
    {
        // A count of 0 still shows the needs of one unit.
        var needs = LianDanManager.MaterialsFor(itemSetting?.Id ?? 0, Math.Max(1, count));
        int lacking = needs.FindIndex(need => ItemManager.Instance.FindItemCount(need.Id) < (ulong)need.Count);
        int covered = lacking < 0 ? needs.Count : lacking;
        // Materials before the first short one show the new needs, the rest keep their old
        // figures. If the second of three is short, one line changes.
        shownCost = [.. needs.Take(covered), .. shownCost.Skip(covered)];
        trans_matGrid.ShowCost(shownCost);
        if (lacking >= 0)
            return;

        chooseNum = count;
        txt_choosedNum.Text = $"{count}";
    }

    void StartBatch()
    {
        if (Ui.Refused(chooseNum < 1 ? "未选择数量" : null) || itemSetting is null)
            return;

        trans_choose.Active = false;
        Rules.ProductNeedMatItem(Farm, itemSetting.Id, chooseNum);
        EndGuide();
    }
}
