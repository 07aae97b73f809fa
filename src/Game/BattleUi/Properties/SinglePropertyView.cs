using System.Globalization;

namespace Cloudpeak.BattleUi;

/// <summary>A row of one property, as wide as its parent. Arguments: the property's id, its value and its quality.</summary>
public class SinglePropertyView : SingleViewBase
{
    const float CountTime = 1;
    const int FirstInHundredths = 10009, LastInHundredths = 10016;

    /// <summary>The icon, name and value side by side; a derived view adds to it, or moves it into a layout of its own.</summary>
    protected readonly Row line;
    protected readonly Label txt_name, txt_num;
    protected readonly Image img_icon;

    readonly Node trans_bar, obj_add;

    public SinglePropertyView() => line = this.FillWidth().Add(Row(
        Icon(out img_icon, 44),
        Label(out txt_name, TextStyle.Body with { Size = 30 }).NoWrap(),
        Stack(new Box(Role.Picture, Palette.Ochre, 2).FillWidth().Height(4).Alpha(0.5f).As(out trans_bar)).Grow(),
        Label(out txt_num, TextStyle.Body).NoWrap(),
        Icon("Icon/up", 36).As(out obj_add)).FillWidth().MinHeight(52).Gap(8));

    public PropertyIdType id => Arg<PropertyIdType>(0);

    public int num { get; set; }

    public Quality quality => Arg(2, Quality.None);

    protected PropertySetting propertySetting => DataTable.propertyDic[(int)id];

    /// <summary>A value as its property is written: plain, in whole percents or in hundredths of a percent.</summary>
    public static string Format(PropertyIdType id, int value) => id switch
    {
        PropertyIdType.CritRate or PropertyIdType.CritNum => $"{value}%",
        >= (PropertyIdType)FirstInHundredths and <= (PropertyIdType)LastInHundredths =>
            (value * 0.01).ToString("G15", CultureInfo.InvariantCulture) + "%",
        _ => $"{value}",
    };

    public override void Init(params object?[] args)
    {
        base.Init(args);
        num = Arg<int>(1);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Show();
    }

    public virtual void Show()
    {
        txt_name.Text = propertySetting.name;
        img_icon.Active = propertySetting.showIcon.IsFlag();
        if (img_icon.Active)
            img_icon.SetSprite(ConstantVal.propertyIconFolderPath + propertySetting.uiName);
        trans_bar.Active = propertySetting.showBar.IsFlag();
        txt_num.Text = Format(id, num);
        txt_name.Color = txt_num.Color = CommonUtil.RarityBlackColor((Rarity)quality);
        ShowAdd(false);
    }

    public void RefreshProShow() => Show();

    /// <summary>Shows or hides the mark of a raised value.</summary>
    public void ShowAdd(bool show) => obj_add.Active = show;

    public void NumTxtLerpShow(int targetNum) =>
        txt_num.TweenNumber(num, targetNum, CountTime, value => Count((int)value)).OnComplete(() => Count(targetNum));

    void Count(int value)
    {
        num = value;
        txt_num.Text = $"{value}";
    }
}
