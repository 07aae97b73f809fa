/*
 * Checks the data rows that mirror server tables and the store that collects them. A row reports a
 * changed value through OnValueChanged, and its Sync properties also send the change to the
 * server, which is why the first test connects. Zelvane0DB sorts a mixed list of rows into
 * collections by type.
 */
using System.Data;

namespace Cloudpeak.Net.Tests;

public class ServerRowTests : ScriptedPeerTest
{
    [Fact]
    public void Only_a_real_change_through_a_sync_property_reaches_the_server()
    {
        Connect();
        List<(Zelvane0HashProto, object?)> changes = [];
        // The callback is set before Count, so this plain assignment is reported, though nothing
        // is sent for it. SyncCount then repeats the 4 and does nothing, and only the 5 goes out,
        // along with Id 7.
        var row = new ConfigData { Id = 7, OnValueChanged = (hash, value) => changes.Add((hash, value)), Count = 4 };
        row.SyncCount = 4;
        row.SyncIDCount = 5;
        Expect(Frame(CallMessage(14, Hex("40 02 00 10 02 0C 00 'System.Int32' 80 01 07 02 0C 00 'System.Int32' 80 01 05"))));
        Assert.Equal([(Zelvane0HashProto.CONFIG_COUNT, 4), (Zelvane0HashProto.CONFIG_COUNT, 5)], changes);
    }

    [Fact]
    public void Cells_are_reached_by_position_and_by_field_name()
    {
        // Text and number are converted to fit the cell, and writing to an unknown name or
        // position is ignored, but reading an unknown name throws.
        var row = new ConfigData { [1] = "12", ["strParam"] = 3, ["Count"] = 99, [3] = 99 };
        Assert.Equal("Id:0 Count:12 StrParam:3 ", row.ToString());
        Assert.Equal("错误", Assert.Throws<ArgumentException>(() => row["Count"]).Message);
        Assert.Throws<InvalidCastException>(() => row["id"] = 1L);
        // The long 5 does not go into the int cell, so Count stays 12 while the cells around it
        // are filled.
        row.Init([8, 5L, "text"]);
        Assert.Equal(("Id:8 Count:12 StrParam:text ", DataRowState.Unchanged), (row.ToString(), row.RowState));
    }

    [Fact]
    public void The_store_keeps_the_first_row_of_a_key_and_leaves_out_a_row_without_one_as_an_error()
    {
        List<(LogType, string)> logged = [];
        NDebug.Output += (_, type, message) => logged.Add((type, message));
        var store = new Zelvane0DB();
        store.OnInit(
        [
            new Roledata_zelvaneData { Id = 1, TheGuid = "g" }, new Roledata_zelvaneData { Id = 2, TheGuid = "g" }, null,
            new ZelvanerankData { TheGuid = " " }, new ConfigData(), new DuihuanmaData(), new SaveddatasData(),
            new DuihuanmaData { Ma = "YUNFENG" },
        ]);
        // The null row and the blank guid are left out without a log entry; only the DuihuanmaData
        // without a Ma causes one.
        Assert.Equal((1, 0, 1, 1, 1),
            (store.roleDatas["g"].Id, store.rankDatas.Count, store.configDatas.Count, store.savedDatas.Count,
                store.duiHuanMaDatas.Count));
        var (type, message) = Assert.Single(logged);
        Assert.Equal(LogType.Error, type);
        Assert.StartsWith("初始化Zelvane0DB出错：DuihuanmaData", message);
    }
}
