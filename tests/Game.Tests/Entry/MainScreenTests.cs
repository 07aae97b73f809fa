/*
 * Checks the main screen's buttons and the ways out of it, the renaming of the leader, the save
 * button's message, and what the server is told while a new player is being made. MainScreenTests
 * starts from a finished opening, while AvatarTests walks through the opening itself.
 * SaveButtonTests needs a disk that can be made to fail, which it has from SlotTest.
 */
using Cloudpeak.Tests.Player;

namespace Cloudpeak.Tests.Entry;

public sealed class MainScreenTests : GameTest
{
    public MainScreenTests() => game.EnterNewGame();

    /// <summary>
    /// Each row pairs a button's name with the panel it must open and runs as a test of its own in
    /// a new game, so no panel from another row can be in the way.
    /// </summary>
    public static TheoryData<string, Type> Buttons => new()
    {
        { "btn_knapsack", typeof(PlayerPeoplePanel) },
        { "btn_student", typeof(StudentHandlePanel) },
        { "btn_team", typeof(TeamPanel) },
        { "btn_shop", typeof(ShopPanel) },
        { "btn_economy", typeof(EconomyPanel) },
        { "btn_guideBook", typeof(GuideBookPanel) },
        { "btn_chat", typeof(ChatPanel) },
        { "btn_qianDao", typeof(SevenDayQianDaoPanel) },
        { "btn_mail", typeof(MailPanel) },
        { "btn_building", typeof(NewDanFarmBuildPanel) },
        { "btn_leiChong", typeof(LeiChongPanel) },
        { "btn_shouChong", typeof(ShouChongPanel) },
        { "btn_huoDong", typeof(HuoDongPanel) },
        { "btn_share", typeof(SharePanel) },
        { "btn_headIcon", typeof(TrainPanel) },
        { "btn_addTi", typeof(TiliRevivePanel) },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_button_of_the_main_screens_opens_its_panel(string button, Type panel)
    {
        game.Tap(button);
        game.Wait(0.5f);

        // The type has to match exactly, and a panel that is present but not active does not
        // count.
        Assert.Contains(game.FindAll<PanelBase>(), open => open.GetType() == panel && open.Active);
    }

    [Fact]
    public void The_way_out_and_back_goes_through_the_outside_map()
    {
        game.Tap("btn_outside");
        game.Until(() => GameSceneManager.Current == SceneType.OutsideMap);
        // The way back is tapped only after the scene has changed, because that button belongs to
        // the outside map.
        game.Tap("btn_mountain");
        game.Until(() => GameSceneManager.Current == SceneType.Mountain);
    }

    [Fact]
    public void The_leader_is_renamed_once_for_free_and_then_for_a_card()
    {
        game.Tap("btn_headIcon");
        Rename("青云子");
        game.Until("修改成功");
        Assert.Equal("青云子", game.TextOf("TopPanel/txt_name"));

        // The free renaming is used up by now and no card is held, so the name has to stay as it
        // was.
        Rename("白云子");
        game.Until("改名卡不够");
        Assert.Equal("青云子", Live.Leader.name);
    }

    /// <summary>
    /// Expects the leader's panel to be open already, which is why the test opens it once and then
    /// renames twice.
    /// </summary>
    void Rename(string name)
    {
        game.Tap("btn_changeZhangMenName");
        game.Type(name);
        game.Tap("确定");
    }
}

public sealed class SaveButtonTests : SlotTest
{
    [Fact]
    public void The_save_button_says_saved_only_when_the_save_was_written()
    {
        game.EnterNewGame();
        string slotFile = ConstantVal.GetArchiveSavePath(ArchiveManager.Instance.curArchiveIndex);

        // The message box reads its pictures once in a process; that read is not one of the save's steps.
        game.Tap("btn_save");
        game.Until("保存成功！");

        // Repeats the save with a failure at one disk step after another. The three parts prepare
        // a round, save, and check the result; the number of steps comes back.
        int steps = disk.FailEachStep(
            () =>
            {
                if (game.IsOpen<OnlyOkHintPanel>())
                    game.Tap("确定");
                game.Wait(3);
                // Without the old file, the file's presence after a round tells whether this save
                // was written.
                disk.DeleteFile(slotFile);
            },
            () =>
            {
                game.Tap("btn_save");
                game.Wait(0.5f);
            },
            () => Assert.Equal(
                (File.Exists(slotFile), !File.Exists(slotFile)),
                (game.Shows("保存成功！"), game.Shows("保存失败，请检查存储空间"))));

        // Makes sure that failures really were tried; with no steps the check above would prove
        // nothing.
        Assert.True(steps >= 3);
    }
}

public sealed class AvatarTests : GameTest
{
    [Fact]
    public void The_server_learns_the_gender_being_chosen_before_it_is_saved()
    {
        game.BeginOpening();
        game.Tap("xueMaiBtnList1");
        game.Tap("btn_confirm");
        game.ReadNarration();
        game.Tap("toggle_female");
        game.Wait(0.5f);

        // The choice has not been confirmed yet, so the save still holds None while the account
        // already says Female. A missing server or account gives null and fails the comparison.
        Assert.Equal(
            ((int)Gender.Female, (int)Gender.None),
            (game.Server?.FindAccount(Game.Instance.curServerIndex, Live.Save.TheGuid)?.Gender, Live.Save.PlayerPeople.Gender));
    }
}
