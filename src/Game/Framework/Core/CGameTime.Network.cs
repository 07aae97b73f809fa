namespace Cloudpeak.Framework;

public static partial class CGameTime
{
    const long Unreachable = -1;

    static readonly TimeSpan requestTimeout = TimeSpan.FromSeconds(3);

    /// <summary>Starts a read of the network time, whose callback is spared the failures.</summary>
    public static void WhenTimeIsKnown(Action<long> callback) => Stage.Root.Run(GetServiceTimeSyn(now =>
    {
        if (now >= 1)
            callback(now);
    }));

    /// <summary>
    /// A routine that reads the network time and hands it to the callback, always on a later frame. A value below 1 means
    /// that it could not be read. A response without a Date header gets no call at all.
    /// </summary>
    public static IEnumerable<Wait> GetServiceTimeSyn(Action<long> callback)
    {
        string url = GameSettings.Current.NetworkTimeUrl;
        var request = url.IsBlank() ? null : RequestDate(url);
        do
            yield return Wait.Frame;
        while (request is { IsCompleted: false });

        if ((request is null ? GetTimeStamp() : request.Result) is { } now)
            callback(now);
        else
            Log.Info("DATE is null");
    }

    static async Task<long?> RequestDate(string url)
    {
        try
        {
            using var timeout = new CancellationTokenSource(requestTimeout, Host.Clock);
            using var response =
                await Host.Web.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Unreachable;

            return response.Headers.NonValidated.TryGetValues("DATE", out var date)
                ? ParseDateHeader(date.ToString())?.ToUnixTimeSeconds() ?? Unreachable
                : null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException
            or UriFormatException or NotSupportedException)
        {
            return Unreachable;
        }
    }
}
