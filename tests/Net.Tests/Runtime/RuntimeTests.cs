/*
 * Checks the services around the network client: the settings file, log routing and log files,
 * work handed to the main thread, and source positions in the call log. NetRuntime.Update stands
 * for one frame of the game and is called by hand, so a test decides when settings are loaded and
 * queued work runs. Files lie in the test's own Folder.
 */
namespace Cloudpeak.Net.Tests;

public class RuntimeTests : NetTest
{
    [Fact]
    public void Settings_arrive_a_frame_late_and_a_comment_row_ends_them()
    {
        // The first row shows that spaces, letter case and a trailing comment do not matter, and
        // the third that text after a second equals sign is dropped. The last row would set the
        // capacity to 1, but reading stops at the row that begins with a comment sign.
        File.WriteAllText(Path.Combine(Folder, "network.config"),
            " BaseCapacity = 4096 #x\r\n\r\nmainThreadTick=TRUE=no\r\nuseMemoryStream=yes\r\n# end\r\nbaseCapacity=1\r\n");
        // The file is already written here, yet the default holds until the first frame.
        Assert.Equal(1024, Config.BaseCapacity);
        NetRuntime.Update();
        Assert.Equal((4096, true, true), (Config.BaseCapacity, Config.MainThreadTick, Config.UseMemoryStream));
        Assert.True(ThreadManager.MainThread?.IsAlive);
    }

    [Fact]
    public void A_missing_settings_file_is_reported_and_written_anew()
    {
        string path = Path.Combine(Folder, "network.config");
        File.Delete(path);
        NetRuntime.Update();
        AssertLogged("初始化配置错误:");
        // The text after each # is cut off, so the explanations in the file may change freely. The
        // empty last entry comes from the final line break.
        Assert.Equal(["useMemoryStream=True", "baseCapacity=1024", "mainThreadTick=False", ""],
            File.ReadAllText(path).Split("\r\n").Select(row => row.Split('#')[0]));
    }

    /// <summary>
    /// In the third row a warning is passed on as a plain log entry; in the last it is raised to an
    /// error and the plain entry is dropped.
    /// </summary>
    [Theory]
    [InlineData(LogMode.None, "")]
    [InlineData(LogMode.Default, "Log:a Warning:b Error:c")]
    [InlineData(LogMode.LogAndWarning, "Log:a Log:b Error:c")]
    [InlineData(LogMode.OnlyWarnAndError, "Error:b Error:c")]
    public void The_log_mode_routes_each_level_until_the_manager_ends(LogMode mode, string expected)
    {
        using (var manager = new ClientManager { startConnect = false, logMode = mode })
        {
            manager.Start();
            // A second manager must not take over: its LogAll mode has no effect on the expected
            // lines.
            new ClientManager { logMode = LogMode.LogAll }.Start();
            NDebug.Log("a");
            NDebug.LogWarning("b");
            NDebug.LogError("c");
        }

        // The manager is disposed by now, so the d must not reach the engine log.
        NDebug.LogError("d");
        // The last character identifies the message, whatever text is put in front of it.
        Assert.Equal(expected, string.Join(' ', EngineLog.Select(entry => $"{entry.Level}:{entry.Line[^1]}")));
    }

    [Fact]
    public void The_log_file_lies_in_folders_of_its_year_and_month()
    {
        NDebug.WriteFileMode = WriteLogMode.Warn;
        NDebug.Log("passed over");
        NDebug.LogWarning("kept");
        // Writing is switched off again before the file is read.
        NDebug.WriteFileMode = WriteLogMode.None;
        Assert.Equal(["[2024-01-05 13:45:02][Warning] kept"],
            File.ReadAllLines(Path.Combine(Folder, "Log", "2024", "01", "20240105134502.txt")));
    }

    [Fact]
    public void Another_thread_can_have_work_done_on_the_main_one()
    {
        int ranOn = 0;
        var asker = new Thread(() => ranOn = MainThreadContext.Get(() => Environment.CurrentManagedThreadId));
        MainThreadContext.InitializeSynchronizationContext();
        asker.Start();
        // The asker blocks until its function has run here, so this thread must keep updating; a
        // plain Join would leave both waiting for each other.
        WaitUntil(() =>
        {
            NetRuntime.Update();
            return !asker.IsAlive;
        });
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void Source_positions_are_read_from_the_settings_folder()
    {
        Directory.CreateDirectory(PersistHelper.GetPath());
        // The key is the full type name and the method name, and its position ends up in the
        // logged call.
        File.WriteAllText(Folder + "/ProjectSettings/tarvex/sourceCodeTextPoint.json",
            """{ "Cloudpeak.Net.Tests.Recorder.Take": { "FilePath": "Recorder.cs", "StartLine": 10 } }""");
        var client = new TcpClient { LogRpc = true };
        client.AddRpc(new Recorder());
        client.DispatchRpc("Take", 1);
        client.NetworkUpdate();
        AssertLogged("RPC:Void Take(Int32) () (at Recorder.cs:10) \n");
    }
}
