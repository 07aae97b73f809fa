/*
 * Copies the data files and reads their tables a frame after LoadTable, then tells the login
 * before the listeners.
 */
namespace Cloudpeak.Entry;

public sealed partial class Game
{
    public void LoadTable()
    {
        Log.Info("开始游戏");
        this.NextFrame(() =>
        {
            // Checked only in the callback, so of two queued calls the second does nothing.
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
