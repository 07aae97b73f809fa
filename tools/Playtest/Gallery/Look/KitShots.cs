namespace Cloudpeak.Playtest.Gallery;

/// <summary>The kit itself, in sample panels with invented content.</summary>
static class KitShots
{
    [Shot]
    static void Kit_Popup(Driver game)
    {
        Show(new SampleHud());
        Show(new SampleDisciplePanel());
        Ui.Toast("获得 <color=#D2ABFF><b>筑基丹</b></color> × 3");
    }

    [Shot]
    static void Kit_Hud(Driver game) => Show(new SampleHud());

    [Shot]
    static void Kit_Page(Driver game) => Show(new SampleControlsPanel(night: false));

    [Shot]
    static void Kit_NightPage(Driver game) => Show(new SampleControlsPanel(night: true));

    [Shot]
    static void Kit_List(Driver game)
    {
        Show(new SampleHud());
        Show(new SampleListPanel());
    }

    /// <summary>Shows a panel that has no pool key.</summary>
    internal static void Show(PanelBase panel) => PanelManager.Instance.trans_layer2.Add(panel).Open();
}
