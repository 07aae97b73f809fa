namespace Cloudpeak.DiscipleUi;

/// <summary>What a working disciple's next level costs. Those who cultivate pay nothing.</summary>
static class LevelMaterials
{
    public static List<(int Id, int Value)> Of(PeopleData p) =>
        p.Cultivates ? [] : DataTable._studentUpgradeList[p.studentLevel - 1].needMat.SplitPairs();

    /// <summary>Pays for the breakthrough and attempts it, or says that materials are short.</summary>
    public static bool TryBreakThrough(PeopleData p)
    {
        var materials = Of(p);
        if (Ui.Refused(ItemManager.Instance.CanPay(materials) ? null : "材料不够"))
            return false;

        ItemManager.Instance.Pay(materials);
        StudentManager.Instance.BreakThrough(p);
        return true;
    }
}
