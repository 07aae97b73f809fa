/*
 * StartQTE opens the chart for one of p1's skills, and OnShowBaGua then lights a point per call,
 * called again by the panel's OnUpdate each time the qte countdown runs out. Once the route is
 * whole it broadcasts SkillAttack, which passes the strike back to the battle. DisappearQTE or a
 * cancel puts the chart away.
 */
namespace Cloudpeak.BattleUi;

// The meridian event: before a big skill strikes, the points of its route light up one by one. It takes no input.
public sealed partial class BattlePanel
{
    const float qteTime = 0.1f;
    const float MaskFadeTime = 1;

    readonly Countdown qte = new(qteTime);

    List<JingMaiIDType> curJingMaiIDList = [];
    int curMaiIndex, curChoosedBigIndex;

    void BindMeridians()
    {
        RegisterEvent(TheEventType.StartQTE, args => QTE(args.Arg<int>(0)));
        RegisterEvent(TheEventType.DisappearQTE, OnDisappearQTE);
        addBtnListener(btn_cancelMai, CancelMai);
    }

    void InitMai()
    {
        img_maiBlackMask.Alpha = 0;
        trans_mai.Active = false;
        trans_mp.Active = true;
        foreach (var mai in maiList)
            mai.Init(this);
    }

    /// <summary>
    /// An index without a skill is ignored: no chart opens and no SkillAttack follows.
    /// </summary>
    void QTE(int skillIndex)
    {
        if (p1.SkillAt(skillIndex) is not { } skill)
            return;
        (curChoosedBigIndex, curMaiIndex) = (skillIndex, 0);
        // The route needs at least one point, since OnShowBaGua reads the first before it checks
        // the count.
        curJingMaiIDList = MeridianChart.OpenedRouteOf(skill);
        txt_maiFunctionName.Text = DataTable.skillDic[skill.skillId].name;
        obj_baGua.Active = true;
        obj_baGua.PopIn();
        OnShowBaGua();
    }

    void OnShowBaGua()
    {
        AuditionManager.Instance.PlayVoice(AudioClip.Load(ConstantVal.audioFolderPath + ConstantVal.audio_clickMai));
        var point = baGuaMaiList[(int)curJingMaiIDList[curMaiIndex]];
        (point.Active, point.Outline) = (true, null);
        // The first point has no predecessor, so a route of four points gets three lines.
        if (curMaiIndex > 0)
            AddSingle<MaiLineView>(trans_effectParent, baGuaMaiList[(int)curJingMaiIDList[curMaiIndex - 1]], point);

        // With four points they light at 0, 0.1, 0.2 and 0.3 s, and the attack is announced in the
        // same call as the fourth.
        if (++curMaiIndex < curJingMaiIDList.Count)
        {
            qte.Start();
            return;
        }
        foreach (var lit in baGuaMaiList.Where(image => image.Active))
            lit.Outline = new Halo(Palette.Full, 3);
        EventCenter.Broadcast(TheEventType.SkillAttack, p1.onlyId, curChoosedBigIndex);
    }

    void OnDisappearQTE()
    {
        img_maiBlackMask.FadeTo(0, MaskFadeTime);
        trans_mai.Active = false;
        trans_mp.Active = true;
        HideMeridians();
    }

    void HideMeridians()
    {
        // A countdown left running would light the next point after the chart is hidden.
        qte.Stop();
        trans_effectParent.CloseViews();
        obj_baGua.Active = false;
        foreach (var point in baGuaMaiList)
            point.Active = false;
    }

    void CancelMai()
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        OnDisappearQTE();
        EventCenter.Broadcast(TheEventType.CancelMai, p1.onlyId);
        btn_big.Active = true;
    }
}
