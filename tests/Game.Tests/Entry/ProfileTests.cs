/*
 * Plays a new game through its interface to test the leader's profile, the naming panel shown by
 * SetNamePanel and the banners for newly opened functions. Tests tap, type and wait through the
 * driver inherited from GameTest, then compare what the screen shows with the live state in
 * Live.Leader and Live.Save. Rename and Toast serve the renaming test, and Toast also reads the
 * refusal of a blank name. Toasts and banners run on game time, so those tests must wait set spans
 * between their steps.
 */
using System.Text;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Entry;

public sealed class ProfileTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a name, a mute or a used free rename does
    /// not reach the next one.
    /// </summary>
    public ProfileTests() => game.EnterNewGame();

    [Fact]
    public void The_profile_borrows_the_music_copies_the_id_and_keeps_the_sound_off_for_good()
    {
        game.Tap("btn_headIcon");
        Assert.Equal(AudioClipType.Train, AuditionManager.Instance.curAudioClipType);
        game.Tap("txt_uid");
        Assert.Equal(Live.Save.TheGuid, game.Device.Clipboard);
        game.Tap("btn_closeAudio");
        game.Tap("TrainPanel/btn_emptyClose");
        Assert.Equal(AudioClipType.BGM_Mountain, AuditionManager.Instance.curAudioClipType);

        // Only a restart shows that the mute was stored and not just held in memory.
        game.Restart();
        Assert.True(AuditionManager.Instance.muteAudio);
    }

    [Fact]
    public void Renaming_the_leader_is_free_once_and_then_needs_a_card()
    {
        string first = Live.Leader.name;
        game.Tap("btn_headIcon");
        // The refused name must not use up the free rename: the next attempt succeeds without a
        // card.
        Rename("管理员青云");
        Assert.Equal(("名字包含敏感字\n请重新输入", first), (Toast, Live.Leader.name));

        game.Wait(FloatWindowPanel.showTime + FloatWindowPanel.FadeTime + 0.1f);
        // Seven characters go in and the first six are kept, twelve bytes at two bytes a
        // character; the name is cut, not refused.
        Rename("一二三四五六七");
        Assert.Equal(("修改成功", "一二三四五六"), (Toast, Live.Leader.name));
        Assert.Equal("一二三四五六", game.TextOf("txt_pName"));
        // A tenth of a second before its show time ends the toast must still stand; the second
        // wait carries the clock a tenth past the end of its fade.
        game.Wait(FloatWindowPanel.showTime - 0.1f);
        Assert.True(game.Shows("修改成功"));
        game.Wait(FloatWindowPanel.FadeTime + 0.2f);
        Assert.False(game.Shows("修改成功"));

        Rename("白云");
        Assert.Equal(("改名卡不够", "一二三四五六"), (Toast, Live.Leader.name));
    }

    void Rename(string name)
    {
        game.Tap("btn_changeZhangMenName");
        Assert.Contains("修改你的名字", game.Find<ChangeNamePanel>().FindAll<Label>().Select(label => label.Text));
        game.Type(name);
        game.Tap("确定");
    }

    /// <summary>
    /// The last toast found is read, so an older one that is still fading does not hide the newest;
    /// null when none is up.
    /// </summary>
    string? Toast => game.FindAll<FloatWindowPanel>().LastOrDefault()?.Find<Label>()?.Text;

    [Fact]
    public void Naming_keeps_to_twelve_bytes_cuts_the_middle_hair_with_the_front_and_leaves_the_sect_unnamed()
    {
        Ui.Open<SetNamePanel>();
        game.Tap("toggle_female");
        game.Tap("face_QianFa/btn_right");
        // Emptied first, so that the typed text is not added to a name already in the field.
        game.Find<TextField>("input_name").Text = "";
        game.Tap("input_name");
        game.Type("云归子abcd");
        game.Tap("btn_rdmZongMenName");
        game.Tap("SetNamePanel/btn_confirm");

        // The sect's name is given later, by a rename; the one drawn here is only checked for screened words.
        var face = Live.Leader.portraitIndexList;
        Assert.Equal(("云归子abc", Gender.Female, "临时宗门"), (Live.Leader.name, Live.Leader.gender, Live.Save.AllZongMenData.ZongMenName));
        Assert.Equal(face[(int)FaceIndexType.QianFa], face[(int)FaceIndexType.ZhongFa]);
    }

    /// <summary>A finger that drums on a part's arrows steps the face once a tap, however fast it beats, and wraps at the ends.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    public void Each_tap_of_a_drum_on_a_face_arrow_steps_the_part(float beat)
    {
        Ui.Open<SetNamePanel>();
        var part = FaceIndexType.Eye;
        // Expected values wrap by the part's count for the leader's gender. With four eyes and a
        // start at 3, five steps right give 8 % 4 = 0, and three left from there give 1, which is
        // (3 + 2) % 4.
        int count = ConstantVal.FacePartCounts(Live.Leader.gender)[(int)part], first = Live.Leader.portraitIndexList[(int)part];
        Drum($"face_{part}/btn_right", 5);
        Assert.Equal((first + 5) % count, Live.Leader.portraitIndexList[(int)part]);
        Drum($"face_{part}/btn_left", 3);
        Assert.Equal((first + 2) % count, Live.Leader.portraitIndexList[(int)part]);

        void Drum(string arrow, int taps)
        {
            // The point is looked up once for the whole drum, so the taps land on one spot as a
            // finger's would.
            var at = game.PointOn(arrow);
            for (int tap = 0; tap < taps; tap++)
            {
                game.TapAt(at);
                game.Wait(beat);
            }
        }
    }

    /// <summary>
    /// The second case is an ideographic space and a no-break space, so blank means more than the
    /// ASCII space.
    /// </summary>
    [Theory]
    [InlineData("  ")]
    [InlineData("\u3000\u00A0")]
    public void Naming_refuses_a_blank_name_and_keeps_the_panel(string blank)
    {
        string first = Live.Leader.name;
        Ui.Open<SetNamePanel>();
        game.Find<TextField>("input_name").Text = blank;
        game.Tap("SetNamePanel/btn_confirm");

        Assert.Equal(("名字不能为空", first), (Toast, Live.Leader.name));
        Assert.True(game.IsOpen<SetNamePanel>());
    }

    /// <summary>
    /// Only the ends are trimmed: in the second case the space between the two characters stays.
    /// </summary>
    [Theory]
    [InlineData("    云云", "云云")]
    [InlineData("\u3000云 云\u00A0", "云 云")]
    public void Naming_drops_the_spaces_around_the_name(string typed, string name)
    {
        Ui.Open<SetNamePanel>();
        game.Find<TextField>("input_name").Text = typed;
        game.Tap("SetNamePanel/btn_confirm");

        Assert.Equal(name, Live.Leader.name);
    }

    [Fact]
    public void A_pasted_name_keeps_only_what_the_fonts_can_draw()
    {
        Ui.Open<SetNamePanel>();
        game.Find<TextField>("input_name").Text = "";
        game.Tap("input_name");
        // Around the emoji and the one plain character stand a zero-width space, an unassigned
        // code point and a variation selector, none of which may reach the name.
        game.Device.Clipboard = "\u200B😀👍🏽\u0378云\uFE0F";
        Keyboard.Paste();
        game.Tap("SetNamePanel/btn_confirm");

        // Which emoji the machine's fonts hold varies; the invisible and the unassigned are never taken.
        string drawable = string.Concat("😀👍🏽".EnumerateRunes().Where(Fonts.CanDraw));
        Assert.Equal(drawable + "云", Live.Leader.name);
    }

    [Fact]
    public void Unlock_banners_take_turns()
    {
        // Both names are queued before the first show. Each banner has about a second: the second
        // name is up by 1.2 s, and the panel has closed by 2.2 s.
        PanelManager.Instance.AddUnlockFunction("秘境");
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();

        Assert.Equal("秘境", game.TextOf("txt_functionName"));
        game.Wait(1.2f);
        Assert.Equal("界域裂隙", game.TextOf("txt_functionName"));
        game.Wait(1);
        Assert.False(game.IsOpen<UnlockFunctionPanel>());
    }
}
