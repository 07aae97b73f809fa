/*
 * Tests the way from launch to a running game: saves and their backups, the account file, login
 * answers, settings, packaged data files and the built-in server. A typical test in StartUpTests
 * plays and saves, changes something on disk or in Host.Services, then restarts and checks what
 * the start screen offers. A restart leads back only to the title, so Login has to come before a
 * saved game can be continued. BuiltInServerTests makes its own drivers, because it has to choose
 * the port and data folder before launch.
 */
using System.Net;
using System.Net.Sockets;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;
using Cloudpeak.Server;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.Entry;

public sealed class StartUpTests : GameTest
{
    /// <summary>
    /// The zone whose slot a new game is saved in here. Zones are indexes, not the numbers players
    /// see: index 3 is titled 1区·一步登天 and index 4 is 2区·财源滚滚.
    /// </summary>
    const int Zone = 4;

    static string SlotFile => ConstantVal.GetArchiveSavePath(Zone);

    [Fact]
    public void A_saved_game_is_offered_by_its_leader_and_continues_where_it_was()
    {
        game.EnterNewGame();
        // A new game starts on day 1 of month 1 and months have 30 days, so 33 days lead to day
        // 34, which is month 2, day 4.
        game.PassDays(33);
        game.Tap("btn_save");
        game.Until("保存成功！");

        game.Restart();
        game.Login();
        Assert.Equal($"[掌门：{SampleGame.LeaderName}]", game.TextOf("txt_playerName"));
        game.Tap("btn_continueGame");

        Assert.Equal((2, 4, SampleGame.LeaderName), (Live.Save.TimeData.Month, Live.Save.TimeData.Day, Live.Leader.name));
        Assert.False(game.IsOpen<StartPanel>());
    }

    [Theory]
    // A window closed keeps the days played since the last save; a process that ends without a goodbye loses them.
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void Closing_the_window_keeps_what_was_played_since_the_last_save(bool closed, int day)
    {
        game.EnterNewGame();
        game.PassDays(33);
        game.Tap("btn_save");
        game.Until("保存成功！");
        // The file now holds day 4 while memory holds day 5; which of them comes back tells a
        // close from a process that just ends.
        game.PassDays(1);
        Assert.Equal(5, Live.Save.TimeData.Day);

        if (closed)
            game.CloseAndOpen();
        else
            game.Restart();
        game.Login();
        game.Tap("btn_continueGame");

        Assert.Equal((2, day), (Live.Save.TimeData.Month, Live.Save.TimeData.Day));
    }

    [Theory]
    // The month's turn takes its save in the frame after it; a close between the two keeps the month. A disk that refuses
    // the close's save leaves the save before it whole; one that refuses the month's own save is told, and the close, on a
    // disk that takes it again, keeps the month.
    [InlineData(false, false, 2, 1)]
    [InlineData(true, false, 1, 30)]
    [InlineData(true, true, 2, 1)]
    public void A_close_in_the_frame_between_a_month_and_its_save_keeps_the_month_or_the_whole_save_before(
        bool refused, bool mendedBeforeClose, int month, int day)
    {
        game.EnterNewGame();
        // Twenty-nine days lead to month 1, day 30, the last day before the turn. This save is the
        // one that must survive whole if the later ones are refused.
        game.PassDays(29);
        game.Tap("btn_save");
        game.Until("保存成功！");
        var disk = Host.Services.Files;
        // The disk is swapped only after the good save, and the old one is kept in a local so that
        // it can be put back.
        if (refused)
            Host.Services = Host.Services with { Files = new FailingFileSystem { Full = true } };

        // Called directly, with no frame run after it, so the month has turned but its own save is
        // still due.
        GameTimeManager.Instance.EndDay();
        Assert.Equal((2, 1), (Live.Save.TimeData.Month, Live.Save.TimeData.Day));
        // Frames run here until the month's save has failed and been told, and only then does the
        // disk work again. Day 1 of month 2 can therefore come only from the save made at the
        // close.
        if (mendedBeforeClose)
        {
            game.Until("保存失败");
            Host.Services = Host.Services with { Files = disk };
        }
        game.CloseAndOpen();
        game.Login();
        game.Tap("btn_continueGame");

        Assert.Equal((month, day), (Live.Save.TimeData.Month, Live.Save.TimeData.Day));
    }

    [Fact]
    public void A_damaged_save_is_restored_from_the_start_screen()
    {
        game.EnterNewGame();
        game.SaveAndReload();
        // An empty file must count as a damaged save, not as a slot without one, or no backup
        // would be offered.
        File.WriteAllBytes(SlotFile, []);

        game.Restart();
        Assert.True(game.Shows("出于未知的原因，坏档了，是否恢复备份存档"));
        game.Tap("确定");
        game.Login();

        Assert.True(game.CanTap("btn_continueGame"));
    }

    [Fact]
    public void An_account_file_that_holds_no_account_is_kept_aside_each_time_and_a_new_account_made()
    {
        string file = ConstantVal.GetFileInPersistentPath("account.txt");
        game.Restart();
        string first = File.ReadAllText(file);
        // The two contents differ so that the copies kept aside can be told apart, and each ends
        // in a byte that UTF-8 never uses.
        byte[] damaged = [.. "12345"u8, 0, 0, 0xFF], again = [.. "67890"u8, 0xFE];
        File.WriteAllBytes(file, damaged);

        // Opened after the first restart, so the warnings recorded are those of the two damaged
        // files; Assert.Collection then demands exactly two, in order.
        using var log = new LogRecorder(LogLevel.Warning);
        game.Restart();
        string second = File.ReadAllText(file);
        File.WriteAllBytes(file, again);
        game.Restart();

        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged"));
        // The second copy takes a numbered name, since reusing the first would overwrite what was
        // kept before.
        Assert.Equal(again, File.ReadAllBytes(file + ".damaged.2"));
        Assert.Matches("^[^\n]+\n[A-Za-z0-9]{16}\n$", File.ReadAllText(file));
        // Three different contents show that each damaged file led to a fresh account, not to an
        // earlier one written again.
        Assert.Equal(3, new[] { first, second, File.ReadAllText(file) }.Distinct().Count());
        Assert.Collection(log.Messages(LogLevel.Warning),
            line => Assert.Contains($"kept as {file}.damaged,", line),
            line => Assert.Contains($"kept as {file}.damaged.2,", line));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_of_another_zone_is_told_of_once_and_set_aside_for_a_new_game_or_left(bool setAside)
    {
        SaveAGame();
        // Save and backups move together into slot 3, while the save itself still names zone 4.
        // Slot and content now disagree, though no byte of the save was changed.
        Directory.Move(ConstantVal.GetArchiveSaveFolder(Zone), ConstantVal.GetArchiveSaveFolder(3));
        Directory.Move(ConstantVal.GetArchiveBeiFenSaveFolder(Zone), ConstantVal.GetArchiveBeiFenSaveFolder(3));
        string slotFile = ConstantVal.GetArchiveSavePath(3);
        byte[] foreign = File.ReadAllBytes(slotFile);

        game.Restart();
        Assert.True(game.Shows("1区·一步登天的存档位中是2区·财源滚滚的存档"));
        Assert.Equal(SlotOutcome.OtherZone, ArchiveManager.Instance.Outcomes[3]);
        game.Tap(setAside ? "确定" : "取消");
        game.Login();
        ChooseInSaveManager("1区·一步登天");

        // Either way the slot offers a new game, and the other zone's save is never lost: it goes aside at the latest when
        // the new game is first written.
        game.Until(() => game.CanTap("btn_newGame"));
        Assert.False(game.Shows("1区·一步登天的存档位中是"));
        // Confirming moves the foreign save aside at once; cancelling leaves it in the slot until
        // the new game's first save has to take its place.
        Assert.Equal(setAside, File.Exists(slotFile + ".otherzone"));
        game.Tap("btn_newGame");
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        Assert.Equal(foreign, File.ReadAllBytes(slotFile + ".otherzone"));
        Assert.Equal(3, ArchiveFile.Parse(File.ReadAllBytes(slotFile)).QuIndex);
    }

    [Fact]
    public void A_save_that_proves_sound_but_cannot_be_entered_is_kept_aside_and_its_newest_good_backup_offered()
    {
        game.EnterNewGame();
        game.SaveAndReload();
        byte[] good = File.ReadAllBytes(SlotFile);
        // The good save is parsed, given an impossible student of level -1 and sealed again. It
        // therefore passes the checks made on the file and fails only when the game is entered.
        var forged = ArchiveFile.Parse(good);
        forged.StudentData ??= new();
        forged.StudentData.AllStudentList.Add(new PeopleProtoData(forged.PlayerPeople)
        {
            OnlyId = 999, IsPlayer = false, Name = "弟子", Talent = (int)StudentTalent.LianDan, StudentLevel = -1,
        });
        // The forged save carries the later time, so recovery cannot simply take the newest one;
        // it has to pass over the save that failed.
        forged.SaveTime++;
        byte[] impossible = ArchiveFile.Seal(forged);
        File.WriteAllBytes(SlotFile, impossible);

        using var log = new LogRecorder(LogLevel.Error);
        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");

        game.Until("2区·财源滚滚的存档无法进入游戏，已作为坏档另行保留。是否恢复备份存档？");
        Assert.True(game.IsOpen<StartPanel>());
        Assert.Equal(impossible, File.ReadAllBytes(SlotFile + ".damaged"));
        // Had the bad save been copied among the backups, the restore offered next could bring the
        // same failure back.
        Assert.DoesNotContain(Directory.GetFiles(ConstantVal.GetArchiveBeiFenSaveFolder(Zone)), file => File.ReadAllBytes(file).SequenceEqual(impossible));
        Assert.Single(log.Messages(LogLevel.Error), line => line.Contains("could not be entered"));
        game.Tap("确定");
        game.Tap("btn_continueGame");

        Assert.False(game.IsOpen<StartPanel>());
        Assert.Equal(good, File.ReadAllBytes(SlotFile));
    }

    /// <summary>What the start screen's line says, frame by frame, from the first frame until a game can be entered.</summary>
    [Theory]
    [InlineData(false, "正在检查版本…… | 正在唤起sdk登录 | 登陆中 | 版本检查完毕 | 无角色")]
    [InlineData(true, "正在检查版本…… | 版本检查完毕 | 无角色")]
    public void The_start_screen_tells_each_step_of_the_login(bool offline, string told)
    {
        game.Launch(new LaunchOptions { Offline = offline });
        var lines = new List<string> { game.TextOf("txt_playerName") };
        game.Tap("btn_login");
        // A line is added only when it differs from the one before, so a step that lasts many
        // frames counts once. The limit of 600 frames makes a login that hangs fail the comparison
        // instead of looping forever.
        for (int frame = 0; frame < 600 && !game.CanTap("btn_newGame"); frame++)
        {
            if (game.TextOf("txt_playerName") is var line && line != lines[^1])
                lines.Add(line);
            game.Step();
        }

        // The loop ends as soon as the button can be tapped, before it reads the line of that
        // frame, so a last change is picked up here.
        if (game.TextOf("txt_playerName") is var last && last != lines[^1])
            lines.Add(last);
        Assert.Equal(told, string.Join(" | ", lines));
    }

    [Fact]
    public void The_save_manager_changes_zone_and_deletes_a_save()
    {
        SaveAGame();
        game.Restart();
        game.Login();

        ChooseInSaveManager("1区·一步登天");
        // Changing zone may take some frames, so the labels are read only once the empty slot
        // offers a new game.
        game.Until(() => game.CanTap("btn_newGame"));
        Assert.Equal(("1区·一步登天", "无角色"), (game.TextOf("txt_quName"), game.TextOf("txt_playerName")));

        ChooseInSaveManager("2区·财源滚滚");
        game.Tap("删除");
        game.Tap("确定");
        Assert.False(File.Exists(SlotFile));
    }

    [Theory]
    [InlineData(SceneType.Battle)]
    [InlineData(SceneType.MatchPrepare)]
    [InlineData(SceneType.MiJingExplore)]
    [InlineData((SceneType)99)]
    public void A_scene_that_cannot_be_resumed_gives_way_to_the_mountain(SceneType saved)
    {
        game.EnterNewGame();
        // The save holds its scene as a plain int, so it can carry a battle that is long over or,
        // as in the last case, a bare number.
        Live.Save.SceneData.CurSceneType = (int)saved;

        game.SaveAndReload();

        Assert.Equal(SceneType.Mountain, GameSceneManager.Current);
    }

    /// <summary>Only an answer signed by the partner's login service lets its account in: a bare user id names one unchecked.</summary>
    [Theory]
    [InlineData("signed", true)]
    [InlineData("someone", false)]
    [InlineData("someone|token", false)]
    [InlineData("someone|token|0123456789abcdef0123456789abcdef", false)]
    public void A_login_answer_must_be_signed(string answer, bool accepted)
    {
        game.Launch();
        using var warnings = new LogRecorder(LogLevel.Warning);

        // Attribute arguments must be constants, so the word "signed" stands for an answer whose
        // signature is worked out here.
        Game.Instance.OnSuccessSDKLogin(answer == "signed" ? Signed("someone") : answer);

        // A bad signature is said in the log, without the answer that carried it.
        var said = warnings.Messages(LogLevel.Warning).Where(line => line.Contains("signature")).ToList();
        // An accepted answer leaves no warning about a signature, and a refused one leaves exactly
        // one.
        Assert.Equal((accepted, accepted ? 0 : 1), (Game.Instance.onSuccessSDKLogin, said.Count));
        Assert.DoesNotContain(said, line => line.Contains("token"));
    }

    [Fact]
    public void A_signed_login_answer_with_more_than_three_parts_is_refused()
    {
        game.Launch();
        string signature = Game.SignLogin("someone", "token", GameSettings.Current.LoginKey);

        // The first three parts are valid, so only the fourth can be the reason for the refusal.
        // The same three are then accepted, which also shows that a refusal does not block a later
        // answer.
        Game.Instance.OnSuccessSDKLogin($"someone|token|{signature}|more");
        Assert.False(Game.Instance.onSuccessSDKLogin);
        Game.Instance.OnSuccessSDKLogin($"someone|token|{signature}");
        Assert.True(Game.Instance.onSuccessSDKLogin);
    }

    [Fact]
    public void A_partner_login_that_answers_again_keeps_the_first_account_and_zone()
    {
        game.Launch();
        Game.Instance.OnSuccessSDKLogin(Signed("someone"));
        // A zone other than the one the login picked; were it the same, a second answer that reset
        // the zone would go unnoticed.
        int zone = Game.Instance.curServerIndex - 1;
        Game.Instance.ChooseZone(zone);

        Game.Instance.OnSuccessSDKLogin(Signed("another"));

        Assert.Equal(("someone", zone), (Game.Instance.quorinGuid, Game.Instance.curServerIndex));
    }

    [Fact]
    public void A_zone_chosen_becomes_the_slot_of_the_game_to_be_played()
    {
        game.Launch();
        Game.Instance.OnSuccessSDKLogin(Signed("someone"));
        int zone = Game.Instance.curServerIndex - 1;

        Game.Instance.ChooseZone(zone);

        Assert.Equal((zone, zone), (ArchiveManager.Instance.curArchiveIndex, Game.Instance.curServerIndex));
    }

    /// <summary>The partner's answer for <paramref name="userId"/>, signed as its login service signs it.</summary>
    static string Signed(string userId) => $"{userId}|token|{Game.SignLogin(userId, "token", GameSettings.Current.LoginKey)}";

    /// <summary>
    /// The expected value is the MD5 digest of "abc" in lowercase hex, so id, token and key are
    /// joined in that order with nothing between them.
    /// </summary>
    [Fact]
    public void The_signature_is_the_digest_of_id_token_and_key() =>
        Assert.Equal("9098b617171e5464c43a69093fed6963", Game.SignLogin("a", "b", new Secret("c")));

    [Fact]
    public void A_data_file_that_does_not_match_its_digest_leaves_the_old_copy()
    {
        var packaged = Directory.CreateDirectory(Path.Combine(Host.PersistentFolder, "packaged")).FullName;
        Host.Services = Host.Services with { PackagedFolder = packaged };
        const string DigestOfAbc = "900150983CD24FB0D6963F7D28E17F72";
        // Each line pairs a file name with the digest its content must have. "good" holds abc and
        // matches, "bad" does not, and the line without a colon must not stop the copying.
        File.WriteAllText($"{packaged}/theVersion.txt", $"good:{DigestOfAbc}\nbad:{DigestOfAbc}\nno digest");
        File.WriteAllText($"{packaged}/good", "abc");
        File.WriteAllText($"{packaged}/bad", "damaged");
        File.WriteAllText($"{Host.PersistentFolder}/bad", "old");

        DataFiles.CopyFromStreamToPersist();

        Assert.Equal("abc", File.ReadAllText($"{Host.PersistentFolder}/good"));
        Assert.Equal("old", File.ReadAllText($"{Host.PersistentFolder}/bad"));
    }

    [Fact]
    public void A_broken_settings_file_stops_the_start_with_one_line()
    {
        // The unquoted word makes the JSON invalid. The message has to name the file without
        // quoting its content, since a login key may stand there.
        File.WriteAllText(SettingsFile.Path, "{ \"loginKey\": secret }");

        string message = Assert.Throws<LaunchException>(game.Launch).Message;

        Assert.Contains("settings.json", message);
        Assert.DoesNotContain("secret", message);
    }

    [Fact]
    public void A_settings_file_larger_than_any_stops_the_start_with_one_line_and_is_not_read()
    {
        // The JSON is well formed, so size alone can refuse it: 1,200,000 letters are more than
        // the 1,048,576 bytes of 1 MiB.
        File.WriteAllText(SettingsFile.Path, "{ \"OpenNewGuide\": false, \"x\": \"" + new string('a', 1_200_000) + "\" }");

        string message = Assert.Throws<LaunchException>(game.Launch).Message;

        Assert.Equal($"Mend or delete {SettingsFile.Path}: {SettingsFile.Path} is larger than 1 MiB, more than any such file can hold.", message);
    }

    [Theory]
    [InlineData("""{ "DataKey": "12345678" }""", "DataKey")]
    [InlineData("""{ "DataIv": "0011223344556677" }""", "DataIv")]
    [InlineData("""{ "DataKey": "12345678", "DataIv": "0011223344556677" }""", "DataKey")]
    public void A_cipher_that_does_not_open_the_data_files_stops_the_start_with_the_setting_at_fault(string json, string setting)
    {
        // The tables are first loaded under the working settings, so the start that fails differs
        // from this one by the settings file. Where both key and vector are set, the key is the
        // one named.
        game.Login();
        game.Until(() => Game.Instance.tableLoaded);
        File.WriteAllText(SettingsFile.Path, json);

        string message = Assert.Throws<LaunchException>(() => game.Restart()).Message;

        Assert.StartsWith($"{setting} in {SettingsFile.Path} does not open the game's data files", message);
        Assert.DoesNotContain("12345678", message);
    }

    [Fact]
    public void A_game_switched_off_stops_the_start_rather_than_show_an_empty_window()
    {
        File.WriteAllText(SettingsFile.Path, """{ "OpenGame": false }""");

        Assert.StartsWith($"OpenGame in {SettingsFile.Path} is false", Assert.Throws<LaunchException>(game.Launch).Message);
    }

    [Fact]
    public void A_manifest_of_plain_lines_opens_with_any_key()
    {
        var packaged = Directory.CreateDirectory(Path.Combine(Host.PersistentFolder, "packaged")).FullName;
        Host.Services = Host.Services with { PackagedFolder = packaged };
        // The manifest is readable as it stands, so a key that differs from the usual one is no
        // fault: CipherFault returns null when it has nothing to report.
        File.WriteAllText($"{packaged}/theVersion.txt", "res/DataTable/itemSetting.json:900150983CD24FB0D6963F7D28E17F72\n");
        GameSettings.Current = new GameSettings { DataKey = new("12345678") };

        Assert.Null(DataFiles.CipherFault());
    }

    void SaveAGame()
    {
        game.EnterNewGame();
        // SaveArchive returns whether it saved, and is tried again until it does, so callers can
        // rely on the file being there.
        game.Until(() => ArchiveManager.Instance.SaveArchive());
    }

    void ChooseInSaveManager(string zone)
    {
        game.Tap("btn_archiveManager");
        // Single throws unless exactly one entry bears the title, so a missing or doubled zone
        // fails here and not at a later tap.
        game.Tap(game.FindAll<SingleFuView>().Single(view => M_ServerData.Title(view.fuIndex) == zone));
        game.Tap("SingleArchiveView/btn");
    }
}

public sealed class BuiltInServerTests
{
    [Fact]
    public void With_its_ports_taken_the_built_in_server_takes_free_ones_and_the_game_logs_in_there()
    {
        // Port 0 lets the system pick a free port, which the listener then holds until the test
        // ends.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        // The launch port is set four below the held one: with the listener on 50004 the game is
        // given 50000, and its port at offset four is taken.
        int taken = ((IPEndPoint)squatter.LocalEndpoint).Port - 4;
        using var game = new Driver(new() { Launch = new() { Port = taken } });

        game.Launch();
        int listening = game.Server?.PortOf(0) ?? 0;
        game.Tap("btn_login");
        game.Until("无角色");
        game.Tap("btn_newGame");

        // The server's first port must have moved as well, although the one held lies four above
        // it.
        Assert.NotEqual(taken, listening);
        Assert.Equal((true, true), (Game.Instance.gameEntered, Game.Instance.isLogin));
        // No connection waits at the listener, so the game dialled the ports the server really
        // took and not those it was given.
        Assert.False(squatter.Pending());
        SampleGame.SkipOpening();
        game.Step();
        game.Tap("btn_mail");
        // Mail is empty in an offline game, so the welcome mail shows that the game and its server
        // do talk.
        game.Until(StarterGifts.WelcomeMail.Title);
    }

    [Fact]
    public void A_built_in_server_that_cannot_open_its_rows_dials_nothing_and_the_game_says_it_plays_offline()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var folder = Directory.CreateTempSubdirectory("cloudpeak-");
        try
        {
            // 4096 letters are no database, so the server cannot open its rows and does not start.
            File.WriteAllText(Path.Combine(folder.FullName, "server.db"), new string('x', 4096));
            PlayOfflineIn(folder.FullName, ((IPEndPoint)squatter.LocalEndpoint).Port - 4);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A method of its own, so that its driver is disposed on return, before the caller's finally
    /// block deletes the folder the game ran in.
    /// </summary>
    static void PlayOfflineIn(string folder, int port)
    {
        using var game = new Driver(new() { Launch = new() { DataFolder = folder, Port = port } });

        game.Launch();
        using var dialled = new LogRecorder(LogLevel.Error);
        game.Tap("btn_login");
        game.Until("未能连接到网络，单机版可正常游戏，但可能部分功能受限");
        game.Tap("确定");
        game.Until("无角色");
        game.Tap("btn_newGame");

        Assert.Null(game.Server);
        // The game is entered but not logged in: offline play must not pass for a login.
        Assert.Equal((true, false), (Game.Instance.gameEntered, Game.Instance.isLogin));
        Assert.Contains(dialled.Messages(LogLevel.Error), message => message.Contains("no such port"));

        SampleGame.SkipOpening();
        game.Step();
        // A second recorder, opened after the failed login, so the errors expected there do not
        // count; opening the empty mailbox must add none.
        using var errors = new LogRecorder(LogLevel.Error);
        game.Tap("btn_mail");
        Assert.True(game.Shows("暂无邮件"));
        Assert.Empty(game.FindAll<SingleMailView>());
        Assert.Empty(errors.Entries);
    }
}
