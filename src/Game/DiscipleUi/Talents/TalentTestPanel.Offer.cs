/*
 * Carries the offer from the draw to the award. The Appear3Talent event brings three parallel
 * lists, from which the cards are built with the best in the middle; a tap marks one, and a slide
 * closes them all and sends a light to the portrait. The talent is granted when that light lands,
 * and on the EndowTalent event the panel names it, lets the disciple speak and closes.
 */
namespace Cloudpeak.DiscipleUi;

// The three talents on offer, and the award of one.
public sealed partial class TalentTestPanel
{
    const int Middle = 1;
    const int FlightResolution = 30;
    const float FlightHeight = 260, FlightSeconds = 0.8f;

    public void OnChoosedCertainTalent(SingleTalentView view)
    {
        foreach (var card in talentViewList)
            card.OnChoose(card == view);
    }

    public void OnSlidedTalent(SingleTalentView view)
    {
        // Read before the cards are closed, since the flight and the delayed grant work from these
        // copies and not from the view.
        var (talent, quality, element, start) = (view.talent, view.quality, view.yuanSu, view.EffectStartPos);
        // Hidden at once, so that no redraw can be started from here while the light is in flight.
        trans_reroll.Active = false;
        ClearCurTalent();
        var flight = AddSingle<FlyTalentView>(trans_boomEffectParent, start, quality);
        var end = trans_boomEffectParent.ToLocal(trans_endPoint.WorldPosition);
        CommonUtil.LocalBezierMove(flight, flight.Position, end, FlightResolution, FlightHeight, Arrive, FlightSeconds);

        void Arrive()
        {
            flight.OnBoom();
            Students.EndowTalentToStudent(curTestPeople, talent, quality, element);
        }
    }

    void OnAppear3Talent(object?[] args)
    {
        var bag = ItemManager.Instance;
        trans_candidateTalent.Active = trans_reroll.Active = true;
        trans_regenerateNeedMatGrid.ShowCost([(ItemIdType.ZhuanHunDan, 1)]);
        txt_remainZhuanHunMatNum.Text = $"（转魂丹剩余{bag.FindItemCount(ItemIdType.ZhuanHunDan)})";
        trans_tianJi.Active = bag.CheckIfHaveItemBySettingId(ItemIdType.TianJiTianFu);
        txt_remainTianJiMatNum.Text = $"（天级天赋晶石剩余{bag.FindItemCount(ItemIdType.TianJiTianFu)})";

        var qualities = args.Arg<List<Quality>>(1);
        var offer = args.Arg<List<StudentTalent>>(0).Zip(qualities, args.Arg<List<YuanSuType>>(2)).ToList();
        // Among equals the last counts. For low, high, high, best is 2, so the third talent moves
        // to the middle and the second to the end; when best is already 1 the swap changes
        // nothing.
        int best = qualities.LastIndexOf(qualities.Max());
        (offer[Middle], offer[best]) = (offer[best], offer[Middle]);
        ClearCurTalent();
        foreach (var (talent, quality, element) in offer)
            talentViewList.Add(AddSingle<SingleTalentView>(talentGrid, talent, quality, element, this));
    }

    void OnEndowTalent(PeopleData p)
    {
        string talent = Students.TalentNameByTalent(p.talent);
        txt_testRes.Active = true;
        txt_testRes.Text = $"觉醒了天赋——{talent}";
        string[] lines =
        [
            $"今后我一定会努力,不辜负{talent}天赋的",
            $"虽然{talent}不是我最喜欢的，但既然有这个天赋，今后也要好好努力利用下去呀",
            $"目标是将{talent}做到天下第一……天下第二，掌门除外！",
            $"果然是{talent}！太好了，我早就知道我是为{talent}而生",
            $"掌门大人，今后我就是您的专属{talent}弟子",
        ];
        string line = lines.PickRandom();
        // Closing is handed over as the follow-up to the speech, so the result stays on show until
        // then.
        p.Say(line, then: Close);
        ChatManager.Instance.AddChat(p, line);
    }

    void ClearCurTalent()
    {
        talentGrid.CloseViews();
        talentViewList = [];
    }
}
