/*
 * Runs the chat bot and the speech chain against a loopback service that stands in for the remote
 * ones. A test calls Connect first, sets answers by path, makes its calls, and then reads the
 * recorded requests and what the game did with the replies. Chat calls are waited for with
 * AwaitBot, while speech calls return tasks that Finish blocks on.
 */
using System.Text.Json.Nodes;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class BotTests : DiscipleUiTest
{
    const string Json = "application/json";
    const string BotPath = "/rpc/2.0/unit/service/v3/chat";

    static UnitManager Speech => UnitManager.Instance;

    /// <summary>
    /// Replaces the shared host services and settings, so it must run before any call under test;
    /// the caller disposes the service. The secrets contain "hush", as does the token answered
    /// later, so one search of the log covers them together.
    /// </summary>
    static LoopbackService Connect()
    {
        var service = new LoopbackService();
        Host.Services = Host.Services with { Microphone = new Tone() };
        GameSettings.Current = GameSettings.Current with
        {
            ChatBotUrl = service.Url,
            CloudSecretId = new("the-id"),
            CloudSecretKey = new("hush-cloud"),
            SpeechBotUrl = service.Url,
            SpeechRecognitionUrl = service.Url,
            SpeechSynthesisUrl = service.Url,
            SpeechBotServiceId = "S12345",
            SpeechApiKey = new("hush-key"),
            SpeechSecretKey = new("hush-secret"),
        };
        return service;
    }

    /// <summary>
    /// Blocks without running frames until the request ends, failing after 30 seconds, then steps
    /// one frame before the chat queues are read.
    /// </summary>
    void AwaitBot()
    {
        Assert.True(SpinWait.SpinUntil(() => !TencentChat.Instance.IsBusy, TimeSpan.FromSeconds(30)));
        game.Step();
    }

    [Fact]
    public void The_chat_bot_answers_one_signed_request_at_a_time()
    {
        using var service = Connect();
        // Holds back the first answer so that the second question arrives while the bot is busy;
        // the single recorded request then shows that it was dropped, not queued.
        var gate = new TaskCompletionSource();
        service.Gate = gate.Task;
        service.Answers["/"] = (Json, """{"Response":{"Reply":"甚好","Confidence":0.9}}""");
        var p = Add();

        ChatManager.Instance.AddAIAnswer(Live.Leader, "可好？", isZhangMen: true);
        ChatManager.Instance.AddAIAnswer(Live.Leader, "人呢？", isZhangMen: true);
        gate.SetResult();
        AwaitBot();

        var (_, headers, body) = Assert.Single(service.Requests);
        Assert.Equal("可好？", (string?)JsonNode.Parse(body)?["Query"]);
        Assert.Equal(
            ("ChatBot", "2019-04-08", "ap-guangzhou"), (headers["X-TC-Action"], headers["X-TC-Version"], headers["X-TC-Region"]));
        Assert.Matches("Credential=the-id/.*Signature=[0-9a-f]{64}$", headers["Authorization"]);
        // The reply may still be waiting or already be on display, so both queues are searched;
        // its speaker is the disciple, not the leader who asked.
        Assert.Contains(ChatManager.Instance.chatQueue.Concat(ChatManager.Instance.showChatQueue),
            line => line.belong == p && line.txt == "甚好");
    }

    /// <summary>
    /// In order: no answer set for the path, a body that is not JSON, an error in place of a reply,
    /// and an empty reply.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{"Response":{"Error":{"Code":"AuthFailure"}}}""")]
    [InlineData("""{"Response":{"Reply":""}}""")]
    public void A_failed_request_posts_nothing(string? answer)
    {
        using var service = Connect();
        if (answer is not null)
            service.Answers["/"] = (Json, answer);
        Add();

        ChatManager.Instance.AddAIAnswer(Live.Leader, "可好？", isZhangMen: true);
        AwaitBot();

        Assert.Single(service.Requests);
        Assert.Empty(ChatManager.Instance.chatQueue.Concat(ChatManager.Instance.showChatQueue));
    }

    [Fact]
    public void Speech_is_recognised_answered_and_spoken_without_a_key_in_the_log()
    {
        using var service = Connect();
        using var log = new LogRecorder();
        service.Answers["/oauth/2.0/token"] = (Json, """{"access_token":"hush-token","expires_in":9}""");
        service.Answers["/server_api"] = (Json, """{"err_msg":"success.","result":["你好。"]}""");
        service.Answers[BotPath] = (Json, """{"result":{"responses":[{"actions":[{"say":"幸会"}]}]}}""");
        service.Answers["/text2audio"] = ("audio/mp3", "ID3");
        TtsResponse? spoken = null;

        Speech.StartRecord();
        Speech.EndRecord();
        // This one call fetches the token, sends the recording and passes the recognised words to
        // the bot. The synthesis after it reuses the token, hence four requests and not five.
        Finish(Speech.RequestASR);
        Finish(() => Speech.StratTTS("a&b", response => spoken = response));

        var requests = service.Requests.ToArray();
        Assert.Equal(
        [
            "/oauth/2.0/token?grant_type=client_credentials&client_id=hush-key&client_secret=hush-secret",
            "/server_api?cuid=headless&token=hush-token",
            $"{BotPath}?access_token=hush-token",
            "/text2audio?tex=a%26b&tok=hush-token&cuid=headless&ctp=1&lan=zh&spd=5&pit=5&vol=10&per=1",
        ], requests.Select(request => request.Target));
        Assert.Equal("audio/pcm;rate=8000", requests[1].Headers["Content-Type"]?.Replace(" ", ""));
        // The samples travel as 16-bit little-endian: 0.5 × 32767 is cut to 16383, 0x3FFF, sent as
        // FF 3F, and -1 becomes -32767, 0x8001, sent as 01 80. An index above zero also requires
        // other bytes before them.
        Assert.True(requests[1].Body.AsSpan().IndexOf((byte[])[0xFF, 0x3F, 0x01, 0x80]) > 0);
        // The recogniser returned "你好。", so the closing full stop is stripped before the words
        // become the query.
        Assert.Equal("你好", (string?)JsonNode.Parse(requests[2].Body)?["request"]?["query"]);
        Assert.Equal(["幸会"], Speech.JsonDecode(Speech.result));
        Assert.Equal("ID3"u8.ToArray(), spoken?.clip);
        Assert.DoesNotContain(log.Entries, entry => entry.ToString().Contains("hush"));
    }

    [Fact]
    public void A_speech_service_that_fails_leaves_no_token_words_or_audio()
    {
        using var service = Connect();
        using var log = new LogRecorder();
        // The token path gets no answer at all, recognition reports an error, and synthesis
        // returns JSON where audio is expected, so the callback must not run.
        service.Answers["/server_api"] = (Json, """{"err_msg":"speech quality error."}""");
        service.Answers["/text2audio"] = (Json, "{}");

        Finish(Speech.RequestASR);
        Finish(() => Speech.StratTTS("你好", _ => Assert.Fail("Nothing was spoken.")));

        Assert.Equal((false, "识别结果为空"), (Speech.HasToken, Speech.resulrStr));
        Assert.Contains("验证错误,获取AccessToken失败!!!", log.Messages(LogLevel.Error));
        Assert.DoesNotContain(log.Entries, entry => entry.ToString().Contains("hush"));
    }

    /// <summary>Runs it away from the stage, whose frames would otherwise have to carry its continuations.</summary>
    static void Finish(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// Yields two fixed samples whose encoding can be worked out by hand, and fails the test if
    /// recording starts with other than 8000 Hz and 20 seconds.
    /// </summary>
    sealed class Tone : IMicrophone
    {
        public void Start(int rate, int maxSeconds) => Assert.Equal((8000, 20), (rate, maxSeconds));

        public float[] Stop() => [0.5f, -1];
    }
}
