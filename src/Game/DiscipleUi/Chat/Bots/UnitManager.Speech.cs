using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Cloudpeak.DiscipleUi;

/// <summary>A text that was spoken: MPEG audio.</summary>
public sealed record TtsResponse(byte[] clip);

// Recording, recognition (ASR) and synthesis (TTS).
public sealed partial class UnitManager
{
    const int recordFrequency = 8000;
    const int recordMaxTime = 20;
    const int RecognisedSeconds = 10;

    readonly List<float[]> recordings = [];

    /// <summary>The words last recognised, or why there were none.</summary>
    public string resulrStr { get; private set; } = "";

    public bool isChooseSpeech { get; private set; }

    /// <summary>The button that switches between speech and text, for a screen that has one.</summary>
    public Button? speechToggle { get; set; }

    /// <summary>The button held while talking, for a screen that has one.</summary>
    public Node? speechButton { get; set; }

    public void ToChangeSpeechToggle()
    {
        isChooseSpeech = !isChooseSpeech;
        speechToggle?.Image?.SetSprite(isChooseSpeech ? "Icon/sound" : "Icon/edit");
        speechButton?.Active = isChooseSpeech;
    }

    public void StartRecord() => Host.Microphone.Start(recordFrequency, recordMaxTime);

    public void EndRecord() => recordings.Add(Host.Microphone.Stop());

    /// <summary>Has the last recording recognised, and puts its words to the dialogue bot.</summary>
    public async Task RequestASR()
    {
        if (!HasToken)
            await RequestToken();

        resulrStr = "";
        var form = new MultipartFormDataContent { { new ByteArrayContent(ToPcm(recordings.LastOrDefault([]))), "audio" } };
        form.Headers.Remove("Content-Type");
        form.Headers.TryAddWithoutValidation("Content-Type", $"audio/pcm;rate={recordFrequency}");
        var body = await Request(
            Settings.SpeechRecognitionUrl, "/server_api", form, ("cuid", Host.Device.Id), ("token", accessToken));
        if (body is null)
            return;

        string answer = await body.ReadAsStringAsync();
        if (!SuccessPattern().IsMatch(answer))
        {
            resulrStr = "识别结果为空";
            return;
        }

        resulrStr = WordsPattern().Match(answer).Groups[1].Value;
        JsonDecode(await Unit_NLP(resulrStr));
    }

    /// <summary>Has a text spoken. The callback runs only if audio comes back.</summary>
    public async Task StratTTS(string text, Action<TtsResponse> callback)
    {
        var body = await Request(Settings.SpeechSynthesisUrl, "/text2audio", null,
            ("tex", text), ("tok", accessToken), ("cuid", Host.Device.Id), ("ctp", "1"), ("lan", "zh"),
            ("spd", "5"), ("pit", "5"), ("vol", "10"), ("per", "1"));
        if (body?.Headers.ContentType?.MediaType?.Contains("audio") == true)
            callback(new TtsResponse(await body.ReadAsByteArrayAsync()));
    }

    /// <summary>The start of a recording, padded with silence, as 16-bit samples.</summary>
    static byte[] ToPcm(float[] samples)
    {
        const int count = recordFrequency * RecognisedSeconds;
        var bytes = new byte[count * sizeof(short)];
        foreach (var (i, sample) in samples.Take(count).Index())
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * sizeof(short)), (short)(sample * short.MaxValue));
        return bytes;
    }

    [GeneratedRegex("err_msg.:.success")]
    private static partial Regex SuccessPattern();

    [GeneratedRegex("result.:..(.*?)..]")]
    private static partial Regex WordsPattern();
}
