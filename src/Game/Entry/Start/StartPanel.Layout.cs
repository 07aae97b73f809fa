/*
 * Builds the title screen's nodes: title on top, zone, status and main buttons at the bottom, and
 * side buttons in the corners. Every main button is created here, and Show switches them by the
 * login's state.
 */
namespace Cloudpeak.Entry;

public sealed partial class StartPanel
{
    /// <summary>
    /// Shared by the three main buttons, so that the column keeps its width as they replace one
    /// another.
    /// </summary>
    const float ButtonWidth = 460;

    /// <summary>The status band stands this far above the buttons, clear of the head of the figure in the backdrop.</summary>
    const float FigureHead = 120;

    /// <summary>
    /// The player-name label doubles as the status line: Show writes login progress there until
    /// entry is offered.
    /// </summary>
    readonly Label txt_editionTxt, txt_playerName, txt_quName;
    /// <summary>
    /// The zone plate only displays; a zone is picked through the save manager.
    /// </summary>
    readonly Node trans_qu;
    readonly Button btn_login, btn_newGame, btn_continueGame, btn_archiveManager, btn_uploadArchive, btn_shiLing;

    public StartPanel() => Add(
        Column(
            Label("云峰开宗录", (TextStyle.Title with { Size = 168, Color = Palette.Night }).Outlined(Palette.PaperLight, 14)).NoWrap(),
            RedPlate(Label("一山一宗 · 问道长生", TextStyle.Name))).Anchor(Anchor.Top, 0, -190),
        Column(
            Plate(Label(out txt_quName, TextStyle.Gilt).NoWrap()).As(out trans_qu),
            Band(Label(out txt_playerName, TextStyle.Name).NoWrap()).Margin(0, 0, 0, FigureHead),
            PrimaryButton(out btn_login, "登录").Width(ButtonWidth),
            PrimaryButton(out btn_newGame, "新的游戏").Width(ButtonWidth),
            PrimaryButton(out btn_continueGame, "继续游戏").Width(ButtonWidth)).Gap(Metrics.WideGap).Anchor(Anchor.Bottom, 0, 250),
        Row(
            IconButton(out btn_archiveManager, "Icon/scroll", "存档管理"),
            IconButton(out btn_uploadArchive, "Icon/save", "云存档")).Gap(Metrics.SectionGap).Anchor(Anchor.BottomRight, -48, 48),
        Column(
            RoundButton(out btn_shiLing, "12+"),
            Label("适龄提示", TextStyle.OverArt)).Gap(0).Anchor(Anchor.BottomLeft, 48, 48),
        Label(out txt_editionTxt, TextStyle.Digits).Anchor(Anchor.Bottom, 0, 48));
}
