namespace Cloudpeak.Sect;

// Haste bought with stamina: the all-out mode (quanli), and finishing a job at once.
public sealed partial class LianDanManager
{
    const int QuanLiFactor = 3;
    const int QuanLiDays = 30;
    const float DaysPerStamina = 150;

    /// <summary>The stamina that skips so many days of work.</summary>
    public static int StaminaToSkip(int days) => (int)MathF.Ceiling(days / DaysPerStamina);

    public bool JudgeIfCanQuanLi(SingleDanFarmData farm) =>
        HasStamina(ConstantVal.quanLiCost) && farm.Work is not (DanFarmWorkType.Special or DanFarmWorkType.NeedMat);

    /// <summary>The player asks for the all-out mode, and is first reminded of a seat that an idle disciple could fill.</summary>
    public void RequestQuanLi(SingleDanFarmData farm)
    {
        if (!JudgeIfCanQuanLi(farm))
            return;

        const string Reminder = "当前仍有空闲弟子未坐镇建筑，将弟子坐镇可更快提升产出速度，确定加速吗";
        if (farm.HasFreeSeat && IdleDisciples > 0)
            PanelManager.Instance.OpenCommonHint(Reminder, null, () => OnQuanLiFarm(farm), "添加弟子", "确定加速");
        else
            OnQuanLiFarm(farm);
    }

    public void OnQuanLiFarm(SingleDanFarmData farm)
    {
        if (JudgeIfCanQuanLi(farm))
            Ui.Confirm($"确定消耗{ConstantVal.quanLiCost}点源力进行加速吗", () => StartQuanLi(farm));
    }

    public void StartQuanLi(SingleDanFarmData farm)
    {
        if (!SpendStamina(ConstantVal.quanLiCost))
            return;

        farm.OpenQuanLi = true;
        farm.QuanLiTotalTime = farm.QuanliRemainTime = QuanLiDays;
        SetCrewStatus(farm, StudentStatusType.DanFarmQuanLi);
        TaskManager.Instance.GetAchievement(AchievementType.QuanLiTime);
        EventCenter.Broadcast(TheEventType.QuanLiDanFarm, farm);
    }

    public void OnEndQuanLiDanFarm(SingleDanFarmData farm)
    {
        farm.OpenQuanLi = false;
        SetCrewStatus(farm, StudentStatusType.DanFarmRelax);
        EventCenter.Broadcast(TheEventType.EndQuanLiDanFarm, farm);
    }

    /// <summary>Offers to finish a build or an upgrade by tomorrow.</summary>
    public void RequestFinishConstruction(SingleDanFarmData farm)
    {
        int need = StaminaToSkip(farm.RemainTime);
        Ui.Confirm($"确定使用{need}点源力加速完成吗？", () =>
        {
            // The days go on under the question, and the job may have ended by itself.
            if (farm.IsUnderConstruction && SpendStamina(need))
                farm.RemainTime = 0;
        });
    }

    /// <summary>Whether the leader has the stamina. If not, the refill is offered.</summary>
    public bool CheckStamina(int need)
    {
        if (HasStamina(need))
            return true;

        Ui.Open<TiliRevivePanel>();
        return false;
    }

    static bool HasStamina(int need) => RoleManager.Instance.CheckIfPropertyEnough(PropertyIdType.Tili, need);

    bool SpendStamina(int need)
    {
        if (!CheckStamina(need))
            return false;

        RoleManager.Instance.DeProperty(PropertyIdType.Tili, -need);
        return true;
    }

    void SetCrewStatus(SingleDanFarmData farm, StudentStatusType status) =>
        FindSingleFarmAllZuoZhenStudent(farm).ForEach(p => p.studentStatusType = status);
}
