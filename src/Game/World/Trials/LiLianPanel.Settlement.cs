namespace Cloudpeak.World;

// The settlement: a word between the travellers, the favour that they will gain, and the claim.
public sealed partial class LiLianPanel
{
    /// <summary>The types of dialogue rows that travellers who hate or like each other draw on.</summary>
    const int ChouHenAfterLiLian = 16, HaoGanAfterLiLian = 17;

    const int BloodlineGuideId = 10010;
    const float CardSize = 150, NumberDrop = 30;

    void JieSuan()
    {
        AuditionManager.Instance.PlayVoice(AudioClipType.MakeFinish);
        Pose("jingzhi");
        if (Trial.curParticipatedPList is not [var speaker, var other])
        {
            ShowJieSuan();
            return;
        }

        // Favour is paid only at the claim, so the bar runs from what it is to what it will be.
        int before = FavourOf(speaker, other) ?? 0;
        int after = Math.Min(ConstantVal.fullHaoGanDu, before + Trial.totalHaoGanAdd);
        int mood = after > 0 ? HaoGanAfterLiLian : ChouHenAfterLiLian;
        string line = ReplaceStr(DataTable.FindDialogSettingListByType(mood).PickRandom().content, other);
        ChatManager.Instance.AddChat(speaker, line);
        DialogManager.Instance.CreateDialog([new(speaker, line)], () =>
        {
            ShowJieSuan();
            ShowFavourGain(before, after);
        });
    }

    void ShowJieSuan()
    {
        (trans_travelling.Active, trans_jieSuan.Active, trans_jieSuanRelationShip.Active) = (false, true, false);
        Trial.receivedItemList = ItemManager.Instance.CombineItemList(Trial.receivedItemList);
        Refill<GetAwardItemView>(trans_jieSuanItemGrid, Trial.receivedItemList.Prepend(Trial.totalItemData))
            .ForEach(cell => cell.StartAnim());
    }

    void ShowFavourGain(int before, int after)
    {
        trans_jieSuanRelationShip.Active = true;
        Refill<SingleStudentView>(trans_jieSuanPGrid, Trial.curParticipatedPList).ForEach(card => card.Resize(CardSize));
        jieSuanRelationShip.Rise(before, after);
        txt_jieSuanHaoGanAddNum.Text = $"+{after - before}";
        txt_jieSuanHaoGanAddNum.Shift = new Vector2(0, -NumberDrop);
        txt_jieSuanHaoGanAddNum.ShiftTo(Vector2.Zero, 1);
    }

    /// <summary>After an advert it is the advert's manager that pays, and only if it was watched to its end.</summary>
    void Claim(bool advert)
    {
        Close();
        if (advert)
            ADManager.Instance.WatchAD(ADType.JieSuanLiLian);
        else
            Trial.OnGetAward(doubleGet: false);

        if (TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.QiangHuaXueMai))
            PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[BloodlineGuideId], null);
    }
}
