/*
 * Shows the title, hint and quit button for building mode, worded for moving or for building by
 * the flag it is opened with. The button only asks BuildingManager to quit, and the panel closes
 * on the QuitBuildingMode event, which BuildingSingleView closes on too.
 */
namespace Cloudpeak.Sect;

/// <summary>Takes the place of the main screen while a building is placed or moved.</summary>
public sealed class BuildingModePanel : PanelBase
{
    readonly Label txt_title, txt_hint;
    readonly Button btn_quit;

    public BuildingModePanel()
    {
        Add(TopBar(Column(Label(out txt_title, TextStyle.Title), Caption(out txt_hint)).Gap(4)));
        Add(BottomBar(Stack(PrimaryButton(out btn_quit, "退出"))));
    }

    bool onlyMove => Arg<bool>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt_title.Text = onlyMove ? "移动建筑" : "建造建筑";
        txt_hint.Text = onlyMove ? "点选建筑，拖到空地上再确认" : "把建筑拖到空地上，地基变绿即可建造";
        RegisterEvent(TheEventType.QuitBuildingMode, Close);
        addBtnListener(btn_quit, BuildingManager.Instance.QuitBuildingMode);
    }
}
