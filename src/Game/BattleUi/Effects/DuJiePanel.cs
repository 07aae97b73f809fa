namespace Cloudpeak.BattleUi;

/// <summary>An empty panel that is open for as long as a rift map is.</summary>
public sealed class DuJiePanel : PanelBase;
