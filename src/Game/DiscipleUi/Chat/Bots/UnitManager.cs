using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The client of the services that hear speech, answer a text and speak one. No screen uses it, and without its settings it
/// makes no request.
/// </summary>
public sealed partial class UnitManager : CommonInstance<UnitManager>
{
    readonly AnswerWorker worker = new();
    string accessToken = "";

    /// <summary>The dialogue bot's last answer, as it came.</summary>
    public string result { get; private set; } = "";

    public bool HasToken => accessToken != "";

    static GameSettings Settings => GameSettings.Current;

    public override void Init()
    {
        base.Init();
        Stage.Root.Run([Wait.For(RequestToken())]);
    }

    /// <summary>Has the chat answer the text; a request made while another is out is dropped.</summary>
    public void Answer(string text, bool isZhangMen)
    {
        if (Settings.SpeechBotUrl.IsBlank())
            ChatManager.Instance.GetStudentAnswer([], isZhangMen);
        else
            worker.Start(async () => JsonDecode(await Unit_NLP(text)), isZhangMen);
    }

    /// <summary>Asks the dialogue bot, and gives its whole answer; empty when the request failed.</summary>
    public async Task<string> Unit_NLP(string text)
    {
        var body = new JsonObject
        {
            ["version"] = "3.0",
            ["service_id"] = Settings.SpeechBotServiceId,
            ["log_id"] = "home",
            ["session_id"] = "home",
            ["action_id"] = Settings.SpeechBotActionId,
            ["request"] = new JsonObject
            {
                ["user_id"] = "88888",
                ["terminal_id"] = $"UNIT_DEV_{Live.Save.TheGuid}",
                ["query"] = text,
                ["query_info"] = new JsonObject { ["type"] = "TEXT" },
            },
            ["bot_session"] = new JsonObject { ["session_id"] = "" }.ToJsonString(),
        };
        var content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        string answer = await Request(
            Settings.SpeechBotUrl, "/rpc/2.0/unit/service/v3/chat", content, ("access_token", accessToken)).AsText();
        if (answer != "")
            result = answer;
        return answer;
    }

    /// <summary>What the bot says in an answer: one text, or none.</summary>
    public List<string> JsonDecode(string json)
    {
        if (WebService.TextAt(json, "result", "responses", 0, "actions", 0, "say") is not { } said)
            return [];
        if (!isChooseSpeech)
            Log.Info($"shuole{said}");
        return [said];
    }

    async Task RequestToken()
    {
        if (Settings.SpeechBotUrl.IsBlank() || !Settings.SpeechApiKey.IsSet || !Settings.SpeechSecretKey.IsSet)
            return;

        string answer = await Request(Settings.SpeechBotUrl, "/oauth/2.0/token", null,
            ("grant_type", "client_credentials"),
            ("client_id", Settings.SpeechApiKey.Value),
            ("client_secret", Settings.SpeechSecretKey.Value)).AsText();
        if (TokenPattern().Match(answer) is { Success: true } match)
        {
            accessToken = match.Groups[1].Value;
            Log.Info("Token已经匹配");
        }
        else
        {
            Log.Error("验证错误,获取AccessToken失败!!!");
        }
    }

    /// <summary>Posts the body, or without one gets the path. A service that has no address gives nothing.</summary>
    static async Task<HttpContent?> Request(string service, string path, HttpContent? body, params (string, string)[] query)
    {
        var method = body is null ? HttpMethod.Get : HttpMethod.Post;
        return service.IsBlank() ? null : await WebService.Send(method, WebService.Url(service, path, query), body);
    }

    [GeneratedRegex("access_token.:.(.*?).,")]
    private static partial Regex TokenPattern();
}
