/*
 * Brings the game to its mail, ranking and sharing screens and to the developers' tools, one state
 * for each [Shot] method. Letters and notices go through game.Server, and are skipped when it is
 * null; rankings are broadcast as ReceivedRoleRank with rows made up here. Tools with a scene of
 * their own are launched straight into it by OpenScene, while GMPanel is placed over the sample
 * game.
 */
using Cloudpeak.Net.Rows;
using Cloudpeak.Server;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>What needs the server, and the developers' tools.</summary>
static class OnlineShots
{
    [Shot]
    static void MailPanel(Driver game)
    {
        game.EnterSampleGame();
        game.Server?.SendMail(Live.Save.RoleId, new Letter("昆仑来信", "六月初一，昆仑派设擂选秀，恭候贵宗弟子。"));
        game.Server?.SendMail(Live.Save.RoleId, new Letter("维护补偿", "山门阵法检修已毕，略备薄礼。", new ItemStack(ItemIdType.YuanLiJieJing, 2)));
        game.Wait(1.5f);
        game.Tap("btn_mail");
        // The letter opened is neither of the two sent above, so the mailbox must get it from
        // elsewhere; the tap waits until its title can be read.
        game.Until("恭贺开宗");
        game.Tap("恭贺开宗");
    }

    /// <summary>A server's texts at their longest: cut with "…" at their own size, before the date and the score.</summary>
    [Shot]
    static void MailPanel_Overlong(Driver game)
    {
        game.EnterSampleGame();
        game.Server?.SendMail(Live.Save.RoleId, new Letter(new string('长', 5000), new string('文', 5000)));
        game.Wait(1.5f);
        game.Tap("btn_mail");
        // Two counts the long letter sent here and one that the mailbox holds besides, so the
        // number must follow any change in what the sample player receives.
        game.Until(() => game.FindAll<Online.SingleMailView>().Count == 2);
        game.Tap(game.FindAll<Online.SingleMailView>()[0]);
        game.Server?.ShowNotice(Live.Save.RoleId, new string('告', 5000));
        game.Wait(Shots.SettleSeconds);
    }

    [Shot]
    static void RoleRangePanel_Overlong(Driver game)
    {
        ShowRanking(game, RoleRankType.TotalZhanLi);
        // ShowRanking has already broadcast its own rows; a frame passes before the longest ones
        // follow under the same kind.
        game.Step();
        static ZelvanerankData Longest(string name, int weeks) =>
            new() { TheGuid = new string('w', 40), ZongMenName = name, GameYear = weeks, TotalZhanLi = int.MaxValue };
        List<ZelvanerankData> rows = [Longest(new string('宗', 18), 2), Longest(new string('W', 18), 99_999)];
        EventCenter.Broadcast(TheEventType.ReceivedRoleRank, RoleRankType.TotalZhanLi, rows);
    }

    [Shot]
    static void SharePanel(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_share");
    }

    [Shot]
    static void RoleRangePanel(Driver game) => ShowRanking(game, RoleRankType.TotalZhanLi);

    [Shot]
    static void RoleRangePanel_Grades(Driver game) => ShowRanking(game, RoleRankType.DaBiLevel);

    [Shot]
    static void GMPanel(Driver game)
    {
        game.EnterSampleGame();
        Tools.GMPanel.Place();
        game.Tap("GMPanel/hide");
    }

    /// <summary>The message of the save button lies over the panel, where its button can be tapped.</summary>
    [Shot]
    static void GMPanel_Hint(Driver game)
    {
        GMPanel(game);
        game.Tap("GMPanel/btn_save");
    }

    [Shot]
    static void PaintView(Driver game)
    {
        OpenScene(game, "Paint");
        game.Drag("rect_drawRange", 260, 180);
        game.Drag("rect_drawRange", -200, 240);
        game.Press(Key.W);
    }

    [Shot]
    static void TesRdmStudentGaiLv(Driver game)
    {
        OpenScene(game, "Draws");
        game.Tap("btn_rdmP");
        game.Tap("btn_rdmTianFu");
    }

    [Shot]
    static void TestPeoplePortrait(Driver game) => OpenScene(game, "Portraits");

    [Shot]
    static void SkillTest(Driver game)
    {
        OpenScene(game, Tools.SkillTest.SceneName);
        game.Wait(5);
    }

    /// <summary>
    /// The scene is set on a copy of the launch options, so the driver's own stay as they were for
    /// later launches.
    /// </summary>
    static void OpenScene(Driver game, string scene) => game.Launch(game.Options.Launch with { Scene = scene });

    /// <summary>The built-in server knows only this player, so the others are made up.</summary>
    static void ShowRanking(Driver game, RoleRankType kind)
    {
        game.EnterSampleGame();
        Ui.Open<RoleRangePanel>();
        // The tab is found by the kind's distance from TotalZhanLi, which itself gives pageBtns0,
        // so the buttons must be numbered in the enum's order.
        game.Tap($"pageBtns{kind - RoleRankType.TotalZhanLi}");
        game.Wait(0.2f);
        // The figures fall as i grows, so the rows are already in rank order: TotalZhanLi runs
        // 986400, 493200, 328800, and DaBiLevel 124, 122, 114, 112. The index also goes into the
        // guid, to keep the rows' ids apart.
        var rows = Live.Roster.allStudentList.Select((p, i) => new ZelvanerankData
        {
            TheGuid = new Guid(i * 0x1F3A_57C9, 0x4A1B, 0x4C2D, [0x9E, 0x3F, 0x51, 0x6A, 0x7B, 0x8C, 0x9D, (byte)i]).ToString(),
            ZongMenName = ZongMenManager.Instance.RdmZongMenName(),
            Gender = (int)p.gender,
            IconUrl = $"{string.Join('|', p.portraitIndexList)}||",
            TotalZhanLi = 986_400 / (i + 1),
            DaBiLevel = (12 - i / 2) * 10 + 4 - i % 2 * 2,
            GameYear = 1500 - 97 * i,
        });
        EventCenter.Broadcast(TheEventType.ReceivedRoleRank, kind, rows.ToList());
    }
}
