using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cloudpeak.DiscipleUi;

/// <summary>What the clients of the speech and chat services share.</summary>
static class WebService
{
    /// <summary>
    /// The body of the answer, or null after logging why there is none. The address is never logged: keys travel in it.
    /// </summary>
    public static async Task<HttpContent?> Send(
        HttpMethod method, string url, HttpContent? body = null, Action<HttpRequestMessage>? sign = null)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = body };
            sign?.Invoke(request);
            return (await Host.Web.SendAsync(request)).EnsureSuccessStatusCode().Content;
        }
        catch (Exception e)
            when (e is HttpRequestException or TaskCanceledException or UriFormatException or InvalidOperationException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>The text of the answer; empty when the request failed.</summary>
    public static async Task<string> AsText(this Task<HttpContent?> answer) =>
        await answer is { } body ? await body.ReadAsStringAsync() : "";

    public static string Url(string service, string path, params (string Key, string Value)[] query)
    {
        var pairs = query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}");
        return $"{service.TrimEnd('/')}{path}?{string.Join('&', pairs)}";
    }

    /// <summary>
    /// The text at a path of member names and array positions; null when the JSON is broken or has no such text.
    /// </summary>
    public static string? TextAt(string json, params object[] path)
    {
        try
        {
            var found = path.Aggregate(JsonNode.Parse(json), (node, step) => (node, step) switch
            {
                (JsonObject members, string name) => members[name],
                (JsonArray items, int position) => items.ElementAtOrDefault(position),
                _ => null,
            });
            return found is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
