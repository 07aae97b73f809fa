/*
 * Checks what AuditionManager plays, how it stores muting and which cry it picks. The tests watch
 * the engine's Mixer for sounds and Host.Prefs for the stored flag.
 */
using Cloudpeak.Engine.Audio;

namespace Cloudpeak.Tests.Framework;

public sealed class AudioTests : GameTest
{
    static AuditionManager Audio => AuditionManager.Instance;

    [Fact]
    public void MutingIsStoredAndSilencesEffectsWhileTheMusicStillChanges()
    {
        List<string> played = [];
        Mixer.OneShotPlayed += clip => played.Add(clip.Name);
        // Gu is played before muting and Click after it, so only Gu may reach the mixer. The map's
        // music is still chosen while music is off.
        Audio.PlayVoice(AudioClipType.Gu);
        Audio.OnMuteVoice(true);
        Audio.PlayVoice(AudioClipType.Click);
        Audio.PlayMapBGM(10004);

        Assert.Equal(["Audio/Clips/Gu"], played);
        Assert.Equal((false, "Audio/Clips/BGM_YuMinGuo"), (Mixer.MusicEnabled, Mixer.Music?.Name));
        // A new manager has only the stored value to go by.
        Assert.True(new AuditionManager().muteAudio);
    }

    [Fact]
    public void AnOddStoredValueCountsAsNotMutedAndIsRewritten()
    {
        // Must be stored before muteAudio is read, as that is what turns the 2 into 0.
        Host.Prefs.SetInt("mute", 2);

        Assert.False(Audio.muteAudio);
        Assert.Equal(0, Host.Prefs.GetInt("mute"));
    }

    [Fact]
    public void CriesFollowGenderAndFallBackToTheFirstPersonality()
    {
        Assert.Null(Audio.JiaoAudio(XingGeType.YiQi, Gender.None));
        // 99 is no known personality, so the clip must come from the first folder.
        Assert.StartsWith("Audio/nvJiao/nvJiao1/", Audio.JiaoAudio((XingGeType)99, Gender.Female)?.Name);
        Assert.NotNull(Audio.MonsterJiaoAudio());
    }
}
