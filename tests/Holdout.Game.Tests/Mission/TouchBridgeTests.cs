/*
 * Tests the path of browser touches into the game: text messages reach RvWebGLTouchInputOverride,
 * which keeps a table of fingers and offers them as touches. The first tests call the component or
 * post to its inbox directly, and the last sends lines over a real loopback socket into a full
 * HUD. Whether an inbox is installed decides between browser mode and staying passive, so it must
 * be set before the first frame of the touch object.
 */
using System.Net.Sockets;
using System.Numerics;
using System.Text;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Devices;
using Holdout.Engine.Rendering;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Hud;

namespace Holdout.Game.Tests.Mission;

public class TouchBridgeTests
{
    /// <summary>A world in browser mode (an inbox installed) with the touch object in it.</summary>
    static (HeadlessHost host, RvWebGLTouchInputOverride touch) Browser()
    {
        var host = new HeadlessHost();
        // The inbox must be there before the object is built and stepped; without one the
        // component takes the desktop path and ignores touches.
        BridgeMessageQueue.Current = new BridgeMessageQueue();
        var touch = RvWebGLTouchInputOverride.Build().GetComponent<RvWebGLTouchInputOverride>()!;
        host.Step();
        return (host, touch);
    }

    [Theory]
    // a good start
    [InlineData(RvWebGLTouchInputOverride.TouchStart, "3,120.5,480,1700000000", 1, 120.5f, 480f, 0f, 0f, "Touch start: id=3, x=120.5, y=480")]
    // a move of a finger that started at (120.5, 480)
    [InlineData(RvWebGLTouchInputOverride.TouchMove, "3,130.5,470,1700000016", 1, 130.5f, 470f, 10f, -10f, null)]
    // three fields
    [InlineData(RvWebGLTouchInputOverride.TouchStart, "3,120.5,480", 0, 0f, 0f, 0f, 0f, "Invalid touch data format: 3,120.5,480 (length: 3)")]
    // a field that is not a number
    [InlineData(RvWebGLTouchInputOverride.TouchStart, "3,left,480,0", 0, 0f, 0f, 0f, 0f, "Error parsing touch data: ")]
    // an unknown finger
    [InlineData(RvWebGLTouchInputOverride.TouchMove, "7,10,10,0", 0, 0f, 0f, 0f, 0f, "Touch move received for unknown identifier: 7")]
    [InlineData(RvWebGLTouchInputOverride.TouchEnd, "7,10,10,0", 0, 0f, 0f, 0f, 0f, "Touch end received for unknown identifier: 7")]
    public void A_touch_message_changes_the_table_as_its_fields_say(string method, string data, int count, float x, float y, float dx, float dy, string? line)
    {
        var (host, touch) = Browser();
        using var _ = host;
        // Only the good move needs a finger already down. The move for finger 7 expects an empty
        // table and must find it so.
        if (method == RvWebGLTouchInputOverride.TouchMove && count == 1) touch.OnWebGLTouchStart("3,120.5,480,0");
        // Receive returns true for malformed data as well: the result says that the method was
        // recognised, not that the touch was accepted.
        Assert.True(touch.Receive(method, data));
        Assert.Equal(count, touch._touches.Count);
        if (count == 1)
        {
            var t = touch._touches[0].touch;
            Assert.Equal(3, t.FingerId);
            Assert.Equal(new Vector2(x, y), t.Position);
            // The delta is the new position less the last one: from (120.5, 480) to (130.5, 470)
            // it is (10, -10).
            Assert.Equal(new Vector2(dx, dy), t.DeltaPosition);
            Assert.Equal(new Vector2(x, y), touch._touches[0].lastPosition);
        }
        if (line != null) Assert.Equal(1, Log.Count(line));
    }

    [Fact]
    public void An_ended_finger_is_seen_ended_for_one_frame_and_gone_the_next()
    {
        var (host, touch) = Browser();
        using var _ = host;
        var inbox = BridgeMessageQueue.Current!;
        inbox.Post(new("EventSystem", RvWebGLTouchInputOverride.TouchStart, "1,100,100,0"));
        // Start and end wait in the inbox together, as with a very quick tap. The start must still
        // get a frame of its own, or the game would never see the press.
        inbox.Post(new("EventSystem", RvWebGLTouchInputOverride.TouchEnd, "1,100,100,0"));
        host.Step();
        Assert.Equal(TouchPhase.Began, touch.source.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(TouchPhase.Ended, touch.source.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, touch.source.TouchCount);
        touch.PrintTouchStats();
        Assert.Equal(1, Log.Count("Touch events: Start=1, Move=0, End=1, Cancel=0"));
        Assert.Equal(1, Log.Count("Platform: WebGL"));
    }

    [Fact]
    public void On_the_desktop_without_the_bridge_it_stays_passive()
    {
        using var host = new HeadlessHost();
        var touch = RvWebGLTouchInputOverride.Build().GetComponent<RvWebGLTouchInputOverride>()!;
        host.Step();
        Assert.False(touch._isWebGLPlatform);
        Assert.Null(touch._standaloneInputModule!.InputOverride);
        Assert.Equal(1, Log.Count("Not in WebGL platform, using default input system"));
        // Even a direct call must leave the table empty while the component is passive.
        touch.OnWebGLTouchStart("1,10,10,0");
        Assert.Empty(touch._touches);
        // A second copy in the same scene removes itself.
        var second = RvWebGLTouchInputOverride.Build();
        // The second copy gives way during this frame, and the first must remain the registered
        // instance.
        host.Step();
        Assert.Same(touch, RvWebGLTouchInputOverride._instance);
        Assert.Null(second.GetComponent<RvWebGLTouchInputOverride>());
    }

    [Fact]
    public void Two_fingers_over_the_loopback_bridge_hold_fire_while_they_aim()
    {
        using var rig = new HudRig();
        var inbox = new BridgeMessageQueue();
        // Port 0 asks the system for any free port, so parallel runs do not collide; the client
        // reads the chosen one from server.Port.
        using var server = TouchBridgeServer.Start(0, inbox);
        BridgeMessageQueue.Current = inbox;
        var touch = RvWebGLTouchInputOverride.Build().GetComponent<RvWebGLTouchInputOverride>()!;
        rig.Host.Step();
        int presses = 0, releases = 0;
        rig.Hud.setActionOnHoldDownFire(() => presses++);
        rig.Hud.setActionOnReleaseFire(() => releases++);
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        // With a sensitivity of one, a pixel of movement becomes one unit of angle, which keeps
        // the expected sum simple.
        aim.sensitiveConst = Vector2.One;

        // The page measures from the top-left corner.
        var fire = rig.Host.CenterOf("btnFire");
        // The HUD measures Y from the bottom, so it is turned over for the page: a button 100
        // above the bottom of a 640-high screen is sent as 540.
        float fx = fire.X, fy = Screen.Height - fire.Y;
        using var client = new TcpClient();
        client.Connect("127.0.0.1", server.Port);
        // The encoding writes no byte order mark, which would otherwise stand before the first
        // method name, and AutoFlush sends each line at once.
        using var writer = new StreamWriter(client.GetStream(), new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        void Send(string line) => writer.WriteLine(line);
        // Lines arrive over the socket in real time, so the world is stepped until the condition
        // holds or five seconds have passed.
        bool Wait(Func<bool> done)
        {
            var until = DateTime.UtcNow.AddSeconds(5);
            while (DateTime.UtcNow < until)
            {
                rig.Host.Step();
                if (done()) return true;
                Thread.Sleep(1);
            }
            return false;
        }

        Send($"OnWebGLTouchStart 1,{fx},{fy},0");
        Send("OnWebGLTouchStart 2,400,320,0");
        Assert.True(Wait(() => touch._touches.Count == 2 && presses == 1));
        // Four moves of (10, 5) take the second finger from (400, 320) to (440, 340).
        for (int i = 1; i <= 4; i++) Send($"OnWebGLTouchMove 2,{400 + 10 * i},{320 + 5 * i},0");
        Assert.True(Wait(() => aim.absoluteAngle.X >= 40f));
        // Page Y grows downwards, so 20 pixels down come out as -20. The last move carries both
        // axes, so Y is complete once X has reached 40.
        Assert.Equal(new Vector2(40, -20), aim.absoluteAngle);
        Assert.True(rig.Hud.btnFire!.IsHeld);
        // The aiming finger must neither press fire again nor let it go.
        Assert.Equal(1, presses);
        Assert.Equal(0, releases);

        Send("OnWebGLTouchEnd 2,440,340,0");
        Send($"OnWebGLTouchEnd 1,{fx},{fy},0");
        Assert.True(Wait(() => releases == 1 && touch._touches.Count == 0));
        Assert.False(rig.Hud.btnFire.IsHeld);
        // Both ends are counted, although only the finger on the button causes a release.
        Assert.Equal(2, touch._touchEndCount);
    }
}
