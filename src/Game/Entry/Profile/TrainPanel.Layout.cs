/*
 * Builds the profile popup's nodes in the constructor and keeps the ones that change or can be
 * tapped in readonly fields. Init attaches the listeners to the buttons, while OnOpenIng and
 * ShowNames write the labels, so a field added here stays blank or dead until one of those handles
 * it.
 */
namespace Cloudpeak.Entry;

public sealed partial class TrainPanel
{
    readonly FramedHead head;
    readonly Label txt_pName, txt_zongMenName, txt_TopZongMenLevelDes, txt_TopJingJieDes, txt_TopRankDes, txt_uid, txt_roleId;
    /// <summary>
    /// The realm, rank and account buttons each wrap a whole stat row, so a tap anywhere on the row
    /// counts.
    /// </summary>
    readonly Button btn_changeZhangMenName, btn_changeZongMenName, btn_jingJie, btn_rankDes, btn_uid;
    readonly Button btn_detailProperty, btn_touXiang, btn_rank, btn_duiHuanMa;
    /// <summary>
    /// Both audio buttons sit in the grid, but ShowMute leaves just one of them active.
    /// </summary>
    readonly Button btn_openAudio, btn_closeAudio, btn_lunTan, btn_addQQ, btn_clearRubbish;

    public TrainPanel() => Popup("掌门",
        Row(
            new FramedHead().Size(260).As(out head),
            Lines(
                Row(Label(out txt_pName, TextStyle.Title).Shrink(), SignButton(out btn_changeZhangMenName, Sign.Edit, 56)),
                Row(Heading(out txt_zongMenName).Shrink(), SignButton(out btn_changeZongMenName, Sign.Edit, 56))))
            .Gap(Metrics.SectionGap),
        Stat("宗门", Value(out txt_TopZongMenLevelDes)),
        Button(out btn_jingJie, Stat("境界", Value(out txt_TopJingJieDes), SignDisc(Sign.Help, 44))).FillWidth(),
        Button(out btn_rankDes, Stat("声望", Value(out txt_TopRankDes), SignDisc(Sign.Help, 44))).FillWidth(),
        Stat("编号", Value(out txt_roleId)),
        Button(out btn_uid, Stat("账号", Label(out txt_uid, TextStyle.Small).NoWrap(), Icon("Icon/copy", 44))).FillWidth(),
        Grid(4,
            Entry(out btn_detailProperty, "Icon/swords", "属性"),
            Entry(out btn_touXiang, "Icon/disciple", "头像"),
            Entry(out btn_rank, "Icon/rank", "排行"),
            Entry(out btn_duiHuanMa, "Icon/gift", "兑换码")),
        Section("设置"),
        Grid(4,
            Entry(out btn_openAudio, "Icon/music", "打开声音"),
            Entry(out btn_closeAudio, "Icon/sound", "关闭声音"),
            Entry(out btn_lunTan, "Icon/notice", "论坛"),
            Entry(out btn_addQQ, "Icon/friends", "玩家群"),
            Entry(out btn_clearRubbish, "Icon/delete", "清理缓存")));

    /// <summary>
    /// Puts the icon on a round plate with the caption below, all inside one button. The calls
    /// above leave out the name, which the attribute ties to the button argument, and it is handed
    /// on to Button.
    /// </summary>
    static Button Entry(out Button button, string icon, string caption, [FieldName(nameof(button))] string name = "") =>
        Button(out button, Column(Stack(Image("Kit/round").Size(112), Icon(icon, 74)), Caption(caption)).Gap(0), name);
}
