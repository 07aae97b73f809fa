/*
 * Keeps the top bar in step with the save. Init registers events and buttons, OnOpenIng draws
 * everything once, and later events redraw just the group they concern. ShowProperties serves
 * both: it sets values at once on opening and counts towards them over a second on events. The hp
 * last written is kept in shownHp, so that a new count starts from what the player sees.
 */
namespace Cloudpeak.Entry;

/// <summary>The top bar: the leader, the date, the two currencies and stamina (tili).</summary>
public sealed partial class TopPanel : PanelBase
{
    /// <summary>
    /// Added to the time of the last stamina revival, this gives the moment the countdown runs to.
    /// </summary>
    const int SecondsToAStamina = 300;
    const float CountSeconds = 1;

    /// <summary>
    /// Written by ShowHp alone, at each step of a count too, so it may lie between the old hp and
    /// the new.
    /// </summary>
    int shownHp;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvents(() => ShowProperties(CountSeconds),
            TheEventType.PropertyAdd, TheEventType.PropertyDecrease, TheEventType.AddBattleProperty, TheEventType.DeBattleProperty,
            TheEventType.StudentBreakthroughSuccess, TheEventType.OnEquip, TheEventType.OnUnEquip, TheEventType.OnUpgradeXueMai,
            TheEventType.EquipIntense, TheEventType.JingLianEquip);
        RegisterEvents(ShowDate, TheEventType.WeekPlus, TheEventType.MoonPlus, TheEventType.YearPlus);
        RegisterEvent(TheEventType.OnEnrolledMatch, () => AddSingle<MatchForecastView>(trans_matchForecastParent));
        RegisterEvents(ShowCurrencies, TheEventType.GetItem, TheEventType.LoseItem);
        RegisterEvents(ShowLeader, TheEventType.SetFaceAndName, TheEventType.ChangeTouXiang, TheEventType.ChangeZhangMenName);
        RegisterEvent(TheEventType.RealitySecondPassed, ShowStaminaCountdown);
        // Reveals both groups without asking FirstFight, which is otherwise read only on opening.
        RegisterEvent(TheEventType.FinishCloudMove, () => trans_role.Active = trans_time.Active = true);
        RegisterEvents(Close, TheEventType.EnterBuildingMode, TheEventType.EnterOnlyMoveBuildingMode);

        addBtnListener(btn_headIcon, () => Ui.Open<TrainPanel>());
        addBtnListener(btn_addTi, () => Ui.Open<TiliRevivePanel>());
        addBtnListener(btn_tianJingAdd, () => Ui.Open<ShopPanel>(ShopTag.ChongZhi));
        addBtnListener(btn_lingShiAdd, () => Ui.Open<ShopPanel>(ShopTag.LiBao));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowCurrencies();
        ShowDate();
        // Zero seconds skips the count, which on a first opening would climb from a shownHp of 0.
        ShowProperties(seconds: 0);
        ShowLeader();
        ShowStaminaCountdown();
        trans_role.Active = trans_time.Active = FirstFight.IsWon;
    }

    void ShowCurrencies()
    {
        txt_lingShiNum.Text = UIUtil.ShowBigCount(ItemManager.Instance.FindLingShiCount());
        txt_tianJing.Text = UIUtil.ShowBigCount(ItemManager.Instance.FindItemCount(ItemIdType.TianJing));
    }

    void ShowDate()
    {
        var date = Live.Save.TimeData;
        (txt_year.Text, txt_moon.Text, txt_week.Text) = ($"{date.Year}", $"{date.Month}", $"{date.Week}");
    }

    void ShowLeader()
    {
        txt_name.Text = Live.Leader.name;
        head.ShowLeader();
    }

    void ShowProperties(float seconds)
    {
        var leader = Live.Leader;
        // When no stamina property is found, the label and bar keep what they last showed.
        if (RoleManager.Instance.FindMyProperty(PropertyIdType.Tili) is { } stamina)
        {
            txt_tili.Text = $"{stamina.num}/{Live.Save.AllZongMenData.TiliLimit}";
            img_tilibar.FillAmount = (float)stamina.num / stamina.limit;
        }

        var (hp, fullHp) = (leader.BattleValue(PropertyIdType.Hp), leader.BattleLimit(PropertyIdType.Hp));
        // A count still running would go on writing old hp over the new. Stopped at 70 on its way
        // from 100 to 40, it leaves shownHp at 70, and with hp now 90 the next count runs from 70
        // to 90.
        txt_hpNum.KillTweens();
        if (seconds > 0)
            txt_hpNum.TweenNumber(shownHp, hp, seconds, value => ShowHp((int)value, fullHp));
        else
            ShowHp(hp, fullHp);
        // The cast comes before the division, since 45 / 100 in whole numbers would leave the bar
        // empty.
        Fill(img_hpBar, (float)hp / fullHp, seconds);
        Fill(img_mpBar, (float)leader.BattleValue(PropertyIdType.MpNum) / leader.BattleLimit(PropertyIdType.MpNum), seconds);
        txt_zhanDouLi.Text = $"战力：{RoleManager.Instance.CalcZhanDouLi()}";
    }

    void ShowHp(int hp, int fullHp)
    {
        shownHp = hp;
        txt_hpNum.Text = $"{hp}/{fullHp}";
    }

    void ShowStaminaCountdown()
    {
        long last = Live.Save.TimeData.LastReviveTiliTime;
        // With the last revival at 1000 and the time now 1120, 180 seconds are left, shown as 3
        // minutes 0 seconds.
        long left = last + SecondsToAStamina - CGameTime.GetTimeStamp();
        // Hidden while no revival time is recorded or stamina has reached the sect's limit; the
        // text is still set, but not seen.
        txt_tiliCd.Active = last > 0 && Live.Leader.BaseValue(PropertyIdType.Tili) < Live.Save.AllZongMenData.TiliLimit;
        txt_tiliCd.Text = $"下次恢复：{left / 60}分{left % 60}秒";
    }

    static void Fill(Image bar, float amount, float seconds)
    {
        // Stopped on both paths, or an earlier tween would move the bar off an amount set at once.
        bar.KillTweens();
        if (seconds > 0)
            bar.FillTo(amount, seconds);
        else
            bar.FillAmount = amount;
    }
}
