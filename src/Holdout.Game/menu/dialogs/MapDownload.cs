using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

/// <summary>
/// Fetches a mission map document from the address in the preferences, off the main thread, and checks it
/// on arrival. <see cref="Apply"/> (main thread) replaces the levels only with a document that reads as
/// one with at least one level; anything else leaves the game as it was and says why.
/// </summary>
public sealed class MapDownload
{
    /// <summary>Where "Get data" fetches from. The default is this machine, so nothing goes out unless the player points it elsewhere.</summary>
    public const string PREF_URL = "mapDataUrl";
    public const string DEFAULT_URL = "http://127.0.0.1:8642/YLMapData.json";
    public const string PREF_TIMEOUT = "mapDataTimeout";
    public const float DEFAULT_TIMEOUT_SECONDS = 10f;
    public const int MAX_BYTES = 4 * 1024 * 1024;

    public enum Outcome { Replaced, Unreachable, TimedOut, HttpError, Invalid }

    public sealed record Result(Outcome outcome, string detail, int levels);

    public static string Url => PlayerPrefs.GetString(PREF_URL, DEFAULT_URL);

    public static float TimeoutSeconds => Math.Max(0.1f, PlayerPrefs.GetFloat(PREF_TIMEOUT, DEFAULT_TIMEOUT_SECONDS));

    readonly Task<(Outcome outcome, string detail, byte[]? body)> transfer;

    public string Address { get; }

    public MapDownload(string url, float timeoutSeconds)
    {
        Address = url;
        transfer = Fetch(url, TimeSpan.FromSeconds(timeoutSeconds));
    }

    public bool IsDone => transfer.IsCompleted;

    static async Task<(Outcome, string, byte[]?)> Fetch(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return (Outcome.Unreachable, "not a web address: " + url, null);
        // A document on this machine is fetched straight, whatever proxy the environment names.
        using var handler = new HttpClientHandler { UseProxy = !uri.IsLoopback };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (Outcome.HttpError, ((int)response.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            var body = await ReadLimited(response.Content, cts.Token).ConfigureAwait(false);
            return body == null ? (Outcome.Invalid, "too big", null) : (Outcome.Replaced, "", body);
        }
        catch (OperationCanceledException)
        {
            return (Outcome.TimedOut, timeout.TotalSeconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), null);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            // Refused, not found, or the connection dropped part way.
            return (Outcome.Unreachable, e.Message, null);
        }
    }

    /// <summary>The body, or none when it runs past <see cref="MAX_BYTES"/> (a map document is a few kilobytes).</summary>
    static async Task<byte[]?> ReadLimited(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MAX_BYTES) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + n > MAX_BYTES) return null;
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }

    /// <summary>On the main thread, once <see cref="IsDone"/>: checks the document and replaces the levels with it when it is sound.</summary>
    public Result Apply()
    {
        var (outcome, detail, body) = transfer.IsCompletedSuccessfully ? transfer.Result : (Outcome.Unreachable, transfer.Exception?.GetBaseException().Message ?? "", null);
        if (outcome != Outcome.Replaced || body == null)
        {
            Log.Warning("Error .. " + outcome + " " + detail);
            return new Result(outcome, detail, 0);
        }
        string json = Utils.GetJsonstringWithouBOM(body);
        if (!MapDataParser.TryParse(json, out var maps) || maps.Count == 0)
        {
            Log.Warning("Error .. the downloaded map document is not valid");
            return new Result(Outcome.Invalid, "", 0);
        }
        if (!Configurator.Ins.ParseMapData(json))
            return new Result(Outcome.Invalid, "", 0);
        Log.Info($"Map data replaced from {Address}: {maps.Count} levels");
        return new Result(Outcome.Replaced, "", maps.Count);
    }

    /// <summary>What the player reads about a result, in the display language.</summary>
    public static string Describe(Result r, bool chinese) => r.outcome switch
    {
        Outcome.Replaced => chinese ? $"已更新关卡：共 {r.levels} 关。" : $"Levels updated: {r.levels} levels.",
        Outcome.Unreachable => chinese ? "无法连接数据地址，关卡未改变。" : "Could not reach the data address. Levels unchanged.",
        Outcome.TimedOut => chinese ? $"{r.detail} 秒内没有回应，关卡未改变。" : $"No answer within {r.detail} s. Levels unchanged.",
        Outcome.HttpError => chinese ? $"服务器返回错误 {r.detail}，关卡未改变。" : $"The server answered {r.detail}. Levels unchanged.",
        _ => chinese ? "下载的文件不是有效的关卡数据，关卡未改变。" : "The file is not valid level data. Levels unchanged.",
    };
}
