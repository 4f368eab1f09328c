using System.Net;
using System.Net.Sockets;
using System.Text;
using Holdout.Engine;

namespace Holdout.Game.Bridges;

/// <summary>
/// Stands in for the web page on the desktop: listens on 127.0.0.1 only and reads lines of the form
/// "OnWebGLTouchStart 3,120.5,480,0" (an entry point of the object "EventSystem", a space, the touch message),
/// posting each to a <see cref="BridgeMessageQueue"/> from its reader thread. The game takes them on the main
/// thread at the start of a frame. One client at a time; a new one is taken when the last has gone.
/// </summary>
public sealed class TouchBridgeServer : IDisposable
{
    public const string TARGET = "EventSystem";
    public const int MAX_LINE = 256;

    readonly TcpListener listener;
    readonly BridgeMessageQueue queue;
    readonly Thread thread;
    volatile bool stopping;
    TcpClient? client;

    public int Port { get; }

    TouchBridgeServer(TcpListener listener, BridgeMessageQueue queue)
    {
        this.listener = listener;
        this.queue = queue;
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        thread = new Thread(Run) { IsBackground = true, Name = "touch bridge" };
    }

    /// <summary>Listens on the loopback address (port 0: any free port); throws <see cref="SocketException"/> when it cannot.</summary>
    public static TouchBridgeServer Start(int port, BridgeMessageQueue queue)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        var server = new TouchBridgeServer(listener, queue);
        server.thread.Start();
        Log.Info($"Touch bridge listening on 127.0.0.1:{server.Port}");
        return server;
    }

    /// <summary>Starts the bridge and installs its inbox for the current world, so the touch component acts as in a browser.</summary>
    public static TouchBridgeServer Install(int port)
    {
        var queue = new BridgeMessageQueue();
        var server = Start(port, queue);
        BridgeMessageQueue.Current = queue;
        return server;
    }

    void Run()
    {
        while (!stopping)
        {
            try
            {
                using var c = listener.AcceptTcpClient();
                client = c;
                Read(c);
            }
            catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or InvalidOperationException)
            {
                if (!stopping) Log.Warning("Touch bridge: " + e.Message);
            }
            finally
            {
                client = null;
            }
        }
    }

    void Read(TcpClient c)
    {
        using var reader = new StreamReader(c.GetStream(), new UTF8Encoding(false));
        while (!stopping && reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            if (line.Length > MAX_LINE)
            {
                Log.Warning($"Touch bridge: a line of {line.Length} characters dropped");
                continue;
            }
            int space = line.IndexOf(' ');
            if (space <= 0)
            {
                Log.Warning("Touch bridge: no entry point in \"" + line + "\"");
                continue;
            }
            queue.Post(new BridgeMessage(TARGET, line[..space], line[(space + 1)..].Trim()));
        }
    }

    public void Dispose()
    {
        stopping = true;
        listener.Stop();
        client?.Close();
        thread.Join(TimeSpan.FromSeconds(2));
    }
}
