/*
 * Shows a placed event with its picture, costs and two buttons, and hands the player's choice to
 * MapEventManager.ExecuteMapEvent. The first button acts by the event's kind; the second faces the
 * guardian of a thorough search, or else just leaves. Some kinds then swap the choices for a
 * closing text through ShowFinish, while others close the panel. That text comes either from the
 * row or, for a thorough search, from the ShowMapEventFinish broadcast raised while the event is
 * being resolved.
 */
namespace Cloudpeak.World;

/// <summary>Tells of a map event, offers its two choices, and then tells how it ended. Opened with the event.</summary>
public sealed partial class MapEventPanel : PanelBase
{
    SingleMapEventData eventData => Arg<SingleMapEventData>(0);

    MapEventSetting setting => eventData.Setting;

    bool HasGuardian => setting.Kind == MapEventType.CheDiSouSuo;

    static PanelManager Panels => PanelManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn1, OnFirstChoice);
        addBtnListener(btn2, HasGuardian ? MeetGuardian : FadeOut);
        addBtnListener(btn_leave, Close);
        addBtnListener(btn_close, FadeOut);
        RegisterEvent(TheEventType.ShowMapEventFinish, finish => ShowFinish(finish.Arg<string>(0)));
        RegisterEvent(TheEventType.SuccessRecruit, recruit =>
        {
            // The person recruited must be the one saved in this event; events without people fail
            // the pattern and ignore the broadcast.
            if (eventData.PeopleList is [var candidate, ..] && candidate.OnlyId == recruit.Arg<PeopleData>(0).onlyId)
                ResolveAndFinish();
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_scene.SetSprite(ScenePicture);
        ShowWhoWaits();
        Refill<NameWordView>(trans_nameGrid, setting.name ?? "");
        btn1.Text = setting.consume.IsBlank() ? setting.btn1Txt ?? "" : $"{setting.btn1Txt}（体力-{setting.consume})";
        btn2.Text = HasGuardian ? $"{setting.btn2Txt}（预计体力-{Guardian.ExpectedCost(setting)})" : setting.btn2Txt ?? "";
        trans_dangerouse.Active = HasGuardian;
        CommonUtil.ShowDangerouseTxt(txt_dangerouse, setting.Danger);
        txt_des.SetText(HasGuardian ? $"{setting.des}（推荐战斗力：{Guardian.RecommendedPower(setting)})" : setting.des);
        (trans_first.Active, trans_finish.Active) = (true, false);
    }

    /// <summary>An enemy that waits there is shown as it will stand in the fight; anything else by its marker.</summary>
    void ShowWhoWaits()
    {
        // Stays null when the event is no enemy, has nobody saved or has no enemy row, and the
        // marker is then shown instead.
        string? body = setting.Kind == MapEventType.Enemy && eventData.PeopleList is [var first, ..]
            ? DataTable.FindEnemySetting(first.EnemySettingId)?.ske
            : null;
        (ske_enemy.Active, img_mark.Active) = (!body.IsBlank(), body.IsBlank());
        if (body.IsBlank())
        {
            img_mark.SetSprite(setting.Mark);
            return;
        }

        ske_enemy.Load(ConstantVal.battlePeoplePath + body);
        ske_enemy.Play(RoleAnim.Idle, loop: true);
    }

    void OnFirstChoice()
    {
        var team = MapManager.Instance.FindExploreTeamDataByOnlyId(eventData.ExploreTeamOnlyId);
        // With no team the comparison is false, so an event that has a cost is refused to anyone
        // but a team that can pay it.
        if (!setting.consume.IsBlank() && !(team?.RemainBuJi >= setting.Cost))
        {
            Ui.Toast("体力不够");
            return;
        }

        switch (setting.Kind)
        {
            case MapEventType.Enemy:
                // Nothing is resolved here; the event goes along to the battle panel.
                Ui.Open<BattlePreparePanel>(
                    BattleType.MapEventBattle, RoleManager.Instance.FindMyBattleTeamList(),
                    eventData.PeopleList.Select(NeiCunModel.LoadPeopleNeiCunData).ToList(), eventData);
                break;
            case MapEventType.XiuLian:
                Panels.PingPongBlackMask(() => CloseAfter(Resolve));
                break;
            // Reward broadcasts no closing text for these kinds, so the panel shows the row's own.
            case MapEventType.Kuang or MapEventType.Rest or MapEventType.Explore_XiuWei:
                Panels.PingPongBlackMask(ResolveAndFinish);
                break;
            case MapEventType.CheDiSouSuo:
                // The closing text arrives by broadcast during this call, so ResolveAndFinish is
                // not used.
                Resolve();
                break;
            // Resolving waits for the SuccessRecruit broadcast, so turning the candidate down
            // leaves the event in place.
            case MapEventType.RecruitStudent when eventData.PeopleList is [var saved, ..]:
                var candidate = NeiCunModel.LoadPeopleNeiCunData(saved);
                DialogManager.Instance.CreateDialog(
                    [new(candidate, setting.param2 ?? "")], () => Ui.Open<EventRecruitStudentPanel>(candidate));
                break;
            case MapEventType.Reveal:
                CloseAfter(Resolve);
                break;
            case MapEventType.ShenSuanZi:
                // Only the text is shown: the event is not resolved and keeps its place.
                Panels.PingPongBlackMask(null, () => ShowFinish(setting.finishShow));
                break;
        }
    }

    void MeetGuardian()
    {
        var team = MapManager.Instance.GridOf(eventData.ExploreSettingId).ExploreTeamData;
        float cost = Guardian.ExpectedCost(setting);
        // The expected cost is the row's cost and the surcharge for a flight or a win together: 15
        // for a cost of 10.
        if (cost > team.RemainBuJi)
        {
            Ui.Toast("补给不够");
            return;
        }

        // The raw odds can leave the percent scale, so they are limited for display. Against a
        // recommended 1000, a power of 250 gives -50, shown as 0, and 1500 gives 200, shown as
        // 100.
        int chance = Math.Clamp(new Guardian(setting, team).Chance, 0, 100);
        // Labels and actions pair up by position: flight first, then the fight.
        DialogManager.Instance.CreateDialog(
            [new(null, $"{Guardian.Challenge(setting)}（推荐战斗力:{Guardian.RecommendedPower(setting)})")],
            [$"仓皇逃走(体力-{cost})", $"上前迎战(体力-{cost}，成功率{chance}%)"],
            new List<Action?> { () => Face(fight: false), () => Face(fight: true) });

        void Face(bool fight) => MapEventManager.Instance.ExecuteMapEvent(eventData, fight, MapEventManager.GuardianPhase);
    }

    /// <summary>
    /// Leaves without resolving, so nothing is charged or given.
    /// </summary>
    void FadeOut() => Panels.PingPongBlackMask(() => CloseAfter(null));

    void Resolve() => MapEventManager.Instance.ExecuteMapEvent(eventData);

    void ResolveAndFinish()
    {
        // Resolving takes the event out of the save, but the panel's argument still holds it, so
        // its row can be read for the text afterwards.
        Resolve();
        ShowFinish(setting.finishShow);
    }

    void ShowFinish(string? text)
    {
        (trans_first.Active, trans_finish.Active) = (false, true);
        txt_des.SetText(text);
    }
}
