/*
 * Runs the settings dialog's "Get data" button against a real HTTP listener on the loopback
 * address. Each case picks a response, points the download preferences at it, clicks the button
 * and pumps frames until the dialog drops its download. It then checks the status text and whether
 * the level table was replaced or left as it was.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Holdout.Engine.Preferences;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

/// <summary>"Get data" against a small web server on this machine serving good, broken and missing documents.</summary>
public class GetDataTests
{
    /// <summary>
    /// The smallest document with two levels; the 200 dollars of level 2 are what the test later
    /// looks up to prove that the new table is in use.
    /// </summary>
    const string TwoLevels =
        "{\"maps\":[{\"level\":1,\"mapName\":\"City\",\"reward\":{\"dollar\":100,\"gold\":1,\"exp\":10},\"spawnData\":{\"hitPointMul\":1.0,\"waves\":[{\"spawnTime\":\"1,2\",\"walker\":3}]}}," +
        "{\"level\":2,\"mapName\":\"Hospital\",\"reward\":{\"dollar\":200,\"gold\":2,\"exp\":20},\"spawnData\":{\"hitPointMul\":1.0,\"waves\":[{\"spawnTime\":\"1,2\",\"walker\":4}]}}]}";

    /// <summary>Answers every request with one status and body; "hang" never answers.</summary>
    sealed class LocalServer : IDisposable
    {
        readonly HttpListener listener = new();
        readonly CancellationTokenSource stop = new();
        public string Url { get; }

        public LocalServer(int status, byte[] body, bool hang = false)
        {
            // The port is chosen before the listener starts because its prefix has to name a fixed
            // port.
            int port = FreePort();
            Url = $"http://127.0.0.1:{port}/YLMapData.json";
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            // The loop runs in the background so that the test thread stays free to pump the
            // frames on which the dialog takes in its answer.
            _ = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    HttpListenerContext ctx;
                    // Closing the listener makes the pending wait throw, and that is how the loop
                    // ends on Dispose.
                    try { ctx = await listener.GetContextAsync(); }
                    catch { return; }
                    // The request has been accepted but its response is never closed, so the
                    // client sees a live connection without an answer and runs into its timeout.
                    if (hang) continue;
                    ctx.Response.StatusCode = status;
                    await ctx.Response.OutputStream.WriteAsync(body);
                    ctx.Response.Close();
                }
            });
        }

        public void Dispose()
        {
            stop.Cancel();
            listener.Close();
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port, which can be read only after Start; stopping
        // the listener frees the number for use by the caller.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>
    /// Columns are the kind, HTTP status, body, whether the levels are replaced, and the status
    /// text. The kinds "good-bom", "huge", "unreachable" and "silent" get special treatment in the
    /// test, and the last two never use their status 0.
    /// </summary>
    public static TheoryData<string, int, string, bool, string> Cases => new()
    {
        { "good", 200, TwoLevels, true, "Levels updated: 2 levels." },
        { "good-bom", 200, TwoLevels, true, "Levels updated: 2 levels." },
        { "broken", 200, "{\"maps\":[{\"level\":1,", false, "The file is not valid level data. Levels unchanged." },
        { "no-levels", 200, "{\"maps\":[]}", false, "The file is not valid level data. Levels unchanged." },
        { "html", 200, "<html>hello</html>", false, "The file is not valid level data. Levels unchanged." },
        { "huge", 200, "", false, "The file is not valid level data. Levels unchanged." },
        { "missing", 404, "not here", false, "The server answered 404. Levels unchanged." },
        { "unreachable", 0, "", false, "Could not reach the data address. Levels unchanged." },
        { "silent", 0, "", false, "No answer within 1 s. Levels unchanged." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Get_data_replaces_the_levels_only_with_a_valid_document_and_says_how_it_went(string kind, int status, string body, bool replaced, string said)
    {
        using var rig = new DialogRig();
        int levelsBefore = Holdout.Game.Mission.MapTable.Ins.GetMapCount();
        var bytes = Encoding.UTF8.GetBytes(body);
        if (kind == "good-bom") bytes = Bom.Concat(bytes).ToArray();
        // 1024 bytes over the limit, so the size alone is enough to have it refused.
        if (kind == "huge") bytes = new byte[MapDownload.MAX_BYTES + 1024];
        using var server = kind is "unreachable" ? null : new LocalServer(status, bytes, hang: kind == "silent");
        // With no server the address names a port that was just released, so nothing is listening
        // there. Both preferences are set before the click that starts the download.
        PlayerPrefs.SetString(MapDownload.PREF_URL, server?.Url ?? $"http://127.0.0.1:{FreePort()}/YLMapData.json");
        PlayerPrefs.SetFloat(MapDownload.PREF_TIMEOUT, 1f);

        var dialog = rig.Dialogs.CreateDialogSeting()!;
        rig.Host.RunFrames(2);
        rig.Host.Click("btnGetData");
        Assert.False(dialog.btnGetData!.Interactable);
        // The window keeps drawing while the transfer runs: frames go on, the answer lands on a later one.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // Measured in real time, since the transfer runs on real sockets; 15 s leaves ample room
        // over the 1 s timeout of the silent case.
        while (dialog.download != null && wall.Elapsed < TimeSpan.FromSeconds(15))
        {
            rig.Host.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.Null(dialog.download);
        Assert.Equal(said, dialog.txtDataStatus!.GetText());
        Assert.True(dialog.btnGetData.Interactable);
        // The good document holds two levels; after any failure the count must equal the one taken
        // before the click.
        Assert.Equal(replaced ? 2 : levelsBefore, Holdout.Game.Mission.MapTable.Ins.GetMapCount());
        if (replaced) Assert.Equal(200, Configurator.Ins.GetMapData(2)!.reward.dollar);
    }

    [Fact]
    public void The_address_comes_from_the_preferences_with_a_default_on_this_machine()
    {
        using var rig = new DialogRig();
        Assert.Equal(MapDownload.DEFAULT_URL, MapDownload.Url);
        Assert.StartsWith("http://127.0.0.1:", MapDownload.DEFAULT_URL);
        PlayerPrefs.SetString(MapDownload.PREF_URL, "https://example.org/levels.json");
        Assert.Equal("https://example.org/levels.json", MapDownload.Url);
    }
}
