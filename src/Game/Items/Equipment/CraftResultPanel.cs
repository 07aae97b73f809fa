namespace Cloudpeak.Items;

/// <summary>Shows what forging or a breakthrough has made, and on closing what the smiths have learnt from it.</summary>
public abstract class CraftResultPanel : PanelBase
{
    const float PercentOfAGrade = 20;

    protected readonly Label txt_youHuaLv = Label("", TextStyle.Figure).Named(nameof(txt_youHuaLv));

    /// <summary>The experience of each of <see cref="Makers"/> before the work.</summary>
    protected abstract List<int> ExpBefore { get; }

    protected abstract List<PeopleData> Makers { get; }

    public override void OnClose()
    {
        base.OnClose();
        if (Makers.Count > 0)
            Ui.Open<StudentAddExpPanel>(ExpBefore, Makers);
    }

    protected void Celebrate(StudentAddAnimGroup light, Quality quality, int youHua)
    {
        float rate = (float)youHua / EquipmentManager.BestYouHua * 100;
        txt_youHuaLv.Text = $"优化率：{rate:0.0}%";
        txt_youHuaLv.Color = CommonUtil.RarityColor((Rarity)MathF.Ceiling(rate / PercentOfAGrade));
        light.Play((int)quality);
        AuditionManager.Instance.PlayVoice(AudioClipType.MakeFinish);
    }
}
