using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The client of the cloud chat-bot that lends the disciples some of their answers. Without its settings they answer from the
/// dialogue table.
/// </summary>
public sealed class TencentChat : CommonInstance<TencentChat>
{
    const string Algorithm = "TC3-HMAC-SHA256";
    const string Service = "nlp";
    const string SignedHeaders = "content-type;host";

    readonly AnswerWorker worker = new();

    public bool IsBusy => worker.IsBusy;

    static GameSettings Settings => GameSettings.Current;

    /// <summary>Has the chat answer the text; a request made while another is out is dropped.</summary>
    public void Answer(string text, bool isZhangMen)
    {
        if (Settings.ChatBotUrl.IsBlank() || !Settings.CloudSecretId.IsSet || !Settings.CloudSecretKey.IsSet)
            ChatManager.Instance.GetStudentAnswer([], isZhangMen);
        else
            worker.Start(() => Ask(text), isZhangMen);
    }

    /// <summary>The service's answer as JSON; empty when the request failed.</summary>
    public Task<string> SearchForStr(string text)
    {
        string body = new JsonObject { ["Query"] = text }.ToJsonString();
        var content = new StringContent(body, Encoding.UTF8, "application/json");
        return WebService.Send(HttpMethod.Post, Settings.ChatBotUrl, content, request => Sign(request, body)).AsText();
    }

    public string JsonDecode(string json) =>
        WebService.TextAt(json, "Response", "Reply") ?? WebService.TextAt(json, "Reply") ?? "";

    async Task<List<string>?> Ask(string text)
    {
        string json = await SearchForStr(text);
        if (WebService.TextAt(json, "Response", "Error", "Code") is { } refusal)
            Log.Error($"The chat-bot refused: {refusal}");

        string reply = JsonDecode(json);
        if (reply.IsBlank())
            return null;
        Log.Info($"回复{reply}");
        return [reply];
    }

    /// <summary>Names the action, and signs the request with a key derived from the secret, the day and the service.</summary>
    static void Sign(HttpRequestMessage request, string body)
    {
        var now = Host.Clock.GetUtcNow();
        string day = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        string timestamp = now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        string scope = $"{day}/{Service}/tc3_request";
        string credential = $"{Settings.CloudSecretId.Value}/{scope}";
        string headers = $"content-type:{request.Content?.Headers.ContentType}\nhost:{request.RequestUri?.Authority}\n";
        string canonical = $"POST\n{request.RequestUri?.AbsolutePath}\n\n{headers}\n{SignedHeaders}\n{Hash(body)}";

        byte[] key = scope.Split('/').Aggregate(Encoding.UTF8.GetBytes($"TC3{Settings.CloudSecretKey.Value}"), Hmac);
        string signature = Convert.ToHexStringLower(Hmac(key, $"{Algorithm}\n{timestamp}\n{scope}\n{Hash(canonical)}"));

        request.Headers.Add("X-TC-Action", "ChatBot");
        request.Headers.Add("X-TC-Version", "2019-04-08");
        request.Headers.Add("X-TC-Region", Settings.CloudRegion);
        request.Headers.Add("X-TC-Timestamp", timestamp);
        request.Headers.TryAddWithoutValidation("Authorization",
            $"{Algorithm} Credential={credential}, SignedHeaders={SignedHeaders}, Signature={signature}");
    }

    static byte[] Hmac(byte[] key, string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));

    static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
