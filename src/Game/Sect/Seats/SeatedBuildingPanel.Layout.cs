namespace Cloudpeak.Sect;

public abstract partial class SeatedBuildingPanel
{
    protected readonly Label txt_name, txt_curLevel;
    protected readonly Image img_farm;
    protected readonly Button btn_upgrade, btn_remove;

    /// <summary>The seats, and under them the joint skill of those who suit the building.</summary>
    protected readonly Node seats;

    /// <summary>The list of candidates, which takes the height that is left.</summary>
    protected readonly Node candidates;

    readonly SeatSlot[] btn_openChooseStudentList;
    readonly Button btn_talentHelp;
    readonly Node trans_studentProGrid, trans_chooseStudentGrid;
    readonly ScrollViewNevigation scrollViewNevigation;

    /// <summary>Makes the parts, which the derived panel lays out.</summary>
    protected SeatedBuildingPanel()
    {
        Title(out txt_name);
        Label(out txt_curLevel, TextStyle.Gilt);
        Image(out img_farm);
        SecondaryButton(out btn_upgrade, "升级");
        SecondaryButton(out btn_remove, "拆除", Glaze.Red);
        seats = Column(
            Section(Row(Heading("坐镇弟子"), SignButton(out btn_talentHelp, Sign.Help, 56))),
            Row(Repeat(out btn_openChooseStudentList, LianDanManager.SeatCount, _ => new SeatSlot())).Gap(Metrics.SectionGap),
            GridSlot(out trans_studentProGrid, 2)).Gap(12).FillWidth();
        candidates = Well(ScrollList(out trans_chooseStudentGrid).WhenEmpty("没有可坐镇的弟子，去山门招募吧")
            .WithNavigation(out scrollViewNevigation)).Grow();
    }
}
