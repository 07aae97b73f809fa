namespace Cloudpeak.Framework;

/// <summary>Plays the music, the sound effects and the battle cries (jiao), and keeps the player's choice to mute them.</summary>
public sealed class AuditionManager : CommonInstance<AuditionManager>
{
    const string MuteSetting = "mute";
    const int MostCries = 10;
    const int MonsterCries = 3;

    readonly Dictionary<(Gender, XingGeType), AudioClip[]> cries = [];

    public AuditionManager() => OnMuteVoice(Host.Prefs.GetInt(MuteSetting) == 1);

    /// <summary>The music last asked for; a panel with music of its own puts this back when it closes.</summary>
    public AudioClipType curAudioClipType { get; private set; }

    public bool muteAudio { get; private set; }

    /// <summary>Starts the title music.</summary>
    public override void Init()
    {
        base.Init();
        if (Scenes.Current != SkillTest.SceneName)
            PlayBGM(AudioClipType.BGM_XiuXian);
    }

    public void OnMuteVoice(bool mute)
    {
        muteAudio = mute;
        Mixer.MusicEnabled = !mute;
        Host.Prefs.SetInt(MuteSetting, mute ? 1 : 0);
    }

    /// <summary>Music that is playing already runs on.</summary>
    public void PlayBGM(AudioClipType type)
    {
        if (ClipOf(type) is not { } clip)
            return;
        if (Mixer.Music != clip)
            Mixer.PlayMusic(clip);
        curAudioClipType = type;
    }

    public void PlayMapBGM(int mapId) => PlayBGM(mapId switch
    {
        MapIdType.YunHaiZong => AudioClipType.BGM_YunHaiZong,
        10001 => AudioClipType.BGM_JiLiGuo,
        10002 => AudioClipType.BGM_YanHuoGuo,
        10003 => AudioClipType.BGM_BaiMinGuo,
        10004 => AudioClipType.BGM_YuMinGuo,
        _ => AudioClipType.None,
    });

    public void PlayVoice(AudioClipType type) => PlayVoice(ClipOf(type));

    public void PlayVoice(AudioClip? clip, float volume = 1)
    {
        if (!muteAudio && clip is not null)
            Mixer.PlayOneShot(clip, volume);
    }

    /// <summary>A random cry for a personality (xingge) and gender; null for a fighter without gender.</summary>
    public AudioClip? JiaoAudio(XingGeType xingGe, Gender gender)
    {
        if (gender == Gender.None)
            return null;
        if (!cries.TryGetValue((gender, xingGe), out var clips))
            cries[(gender, xingGe)] = clips = LoadCries(xingGe, gender);
        return clips.Length == 0 ? null : clips[RandomManager.Next(0, clips.Length)];
    }

    public AudioClip? MonsterJiaoAudio() =>
        AudioClip.Load($"{ConstantVal.monsterJiaoFolderPath}{RandomManager.Next(0, MonsterCries) + 1}");

    static AudioClip? ClipOf(AudioClipType type) => AudioClip.Load($"Audio/Clips/{type}");

    static AudioClip[] LoadCries(XingGeType xingGe, Gender gender)
    {
        string folder = gender == Gender.Male
            ? ConstantVal.MaleXingGeJiaoFolderPath(xingGe)
            : ConstantVal.FeMaleXingGeJiaoFolderPath(xingGe);
        var numbered = Enumerable.Range(1, MostCries).Select(number => AudioClip.Load($"{folder}/{number}"));
        return [.. numbered.TakeWhile(clip => clip is not null).OfType<AudioClip>()];
    }
}
