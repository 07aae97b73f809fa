namespace Cloudpeak.Disciples;

// What the gifts of SendManager do to a disciple.
public sealed partial class StudentManager
{
    const int MaxXiSuiRate = 100;

    static readonly string[] xiSuiLines = ["多谢掌门！", "弟子一定不辜负掌门的期待！", "潜龙在渊，腾必九天！", "啊……这就是力量吗！", "这丹药真是不可思议！"];

    /// <summary>Makes the disciple a newcomer again, of the same rarity and temperament.</summary>
    public void RemoveTianFu(PeopleData p)
    {
        Array.Clear(p.curEquipItemList);
        RestartGrowth(p, StudentTalent.None);
        ForgetTalentOffer(p);
        p.allSkillData = new();
        p.changeTalentNum = 0;
        InitRedPoint();
        EventCenter.Broadcast(TheEventType.RemoveTalent, p);
    }

    /// <summary>Marrow washing: success raises the rarity and awards the talent anew; failure improves the odds.</summary>
    public void OnXiSui(PeopleData p, ItemNeiCunData xiSuiDan)
    {
        var pill = xiSuiDan.setting;
        if (!RandomManager.Chance(p.xiSuiRate + pill.param2.ToInt32()))
        {
            p.xiSuiRate = Math.Min(MaxXiSuiRate, p.xiSuiRate + pill.param3.ToInt32());
            Ui.Confirm($"洗髓失败，下次成功概率+{pill.param3}%", null);
            return;
        }

        p.studentRarity = (Rarity)Math.Min((int)p.studentRarity + 1, (int)Rarity.Tian);
        p.studentQuality = (Quality)Math.Min((int)p.studentQuality + 1, (int)Quality.Gold);
        EndowTalentToStudent(p, p.talent, p.talentRarity, p.Cultivates ? p.yuanSu : YuanSuType.None);
        p.Say(xiSuiLines.PickRandom());
    }

    /// <summary>A new temperament and sociability.</summary>
    public void RdmChangeXingGe(PeopleData p)
    {
        DrawCharacter(p);
        EventCenter.Broadcast(TheEventType.ChangeXingGe);
    }

    /// <summary>A new face.</summary>
    public void RdmZhengRong(PeopleData p) => RoleManager.Instance.RdmFace(p);
}
