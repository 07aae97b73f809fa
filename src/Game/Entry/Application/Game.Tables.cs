namespace Cloudpeak.Entry;

public sealed partial class Game
{
    /// <summary>Whether the data files have been copied and their tables read.</summary>
    public bool tableLoaded => Login.TablesLoaded;

    public void LoadTable()
    {
        Log.Info("开始游戏");
        this.NextFrame(() =>
        {
            if (tableLoaded)
                return;
            DataFiles.CopyFromStreamToPersist();
            TableOK();
        });
    }

    void TableOK()
    {
        DataTable.LoadData();
        Raise(LoginEvent.TablesLoaded);
        Analytics.Start(GameSettings.Current.AnalyticsAppId, GameSettings.Current.AnalyticsChannel);
        EventCenter.Broadcast(TheEventType.TableOK);
    }
}
