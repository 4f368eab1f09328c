/*
 * Turns text messages into entries of the _touches table, which the touch source reads out to the
 * UI. The source's Latch calls BeginFrame, which ages the table, then takes messages from the
 * BridgeMessageQueue and gives each to Receive, which picks the entry point by name. The entry
 * points differ only in the phase they hand to Handle, which checks the text and passes it to
 * Start for a press or to Change for the rest.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Devices;
using Holdout.Game.Bridges;

namespace Holdout.Game.Mission;

public sealed partial class RvWebGLTouchInputOverride
{
    public const string TouchStart = "OnWebGLTouchStart";
    public const string TouchMove = "OnWebGLTouchMove";
    public const string TouchEnd = "OnWebGLTouchEnd";
    public const string TouchCancel = "OnWebGLTouchCancel";

    public void OnWebGLTouchStart(string data) => Handle(data, TouchPhase.Began);
    public void OnWebGLTouchMove(string data) => Handle(data, TouchPhase.Moved);
    public void OnWebGLTouchEnd(string data) => Handle(data, TouchPhase.Ended);
    public void OnWebGLTouchCancel(string data) => Handle(data, TouchPhase.Canceled);

    /// <summary>Calls the entry point a message names; false when this object has no such method.</summary>
    public bool Receive(string method, string data)
    {
        // True means only that the name matched, case included; Handle may still have dropped the
        // data.
        switch (method)
        {
            case TouchStart: OnWebGLTouchStart(data); return true;
            case TouchMove: OnWebGLTouchMove(data); return true;
            case TouchEnd: OnWebGLTouchEnd(data); return true;
            case TouchCancel: OnWebGLTouchCancel(data); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Expects "id,x,y,integer": "3,120.5,640,99" is finger 3 at (120.5, 640). The last field must
    /// parse as a long but is not kept. Rejected text is logged and leaves the table and counters
    /// as they were.
    /// </summary>
    void Handle(string data, TouchPhase phase)
    {
        if (!_isWebGLPlatform) return;
        var parts = (data ?? "").Split(',');
        if (parts.Length != 4)
        {
            Log.Error($"Invalid touch data format: {data} (length: {parts.Length})");
            return;
        }
        int id;
        float x, y;
        try
        {
            id = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            x = float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture);
            y = float.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture);
            _ = long.Parse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Error("Error parsing touch data: " + e.Message);
            return;
        }
        // float.Parse accepts "NaN" and "Infinity" without throwing, so these need their own check
        // before they reach the positions.
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            Log.Error($"Error parsing touch data: position ({parts[1]}, {parts[2]}) is not a finite number");
            return;
        }
        if (phase == TouchPhase.Began) Start(id, x, y);
        else Change(id, x, y, phase);
    }

    void Start(int id, float x, float y)
    {
        _touchStartCount++;
        // A second start for an id still in the table restarts that entry, so an id never has two.
        var d = Find(id);
        if (d == null)
        {
            d = new TouchData();
            d.touch = new Touch
            {
                FingerId = id, Pressure = 1f, MaximumPossiblePressure = 1f, Type = TouchType.Direct, TapCount = 1,
                Radius = 1f, RadiusVariance = 0.1f, AltitudeAngle = 0f, AzimuthAngle = 0f, DeltaTime = 0f,
            };
            _touches.Add(d);
        }
        // Kept in the page's coordinates; GetTouch turns Y over on reading.
        var at = new Vector2(x, y);
        d.touch.Phase = TouchPhase.Began;
        d.touch.Position = at;
        d.touch.RawPosition = at;
        d.touch.DeltaPosition = Vector2.Zero;
        d.lastPosition = at;
        d.lastUpdateTime = DateTime.UtcNow.Ticks;
        Log.Info($"Touch start: id={id}, x={F(x)}, y={F(y)}");
    }

    void Change(int id, float x, float y, TouchPhase phase)
    {
        string what = phase switch { TouchPhase.Moved => "move", TouchPhase.Ended => "end", _ => "cancel" };
        switch (phase)
        {
            case TouchPhase.Moved: _touchMoveCount++; break;
            case TouchPhase.Ended: _touchEndCount++; break;
            default: _touchCancelCount++; break;
        }
        var d = Find(id);
        // Already counted above, so the counters tally messages received, not fingers changed.
        if (d == null)
        {
            Log.Warning($"Touch {what} received for unknown identifier: {id}");
            return;
        }
        var at = new Vector2(x, y);
        d.touch.DeltaPosition = at - d.lastPosition;
        d.touch.Position = at;
        d.lastPosition = at;
        d.touch.Phase = phase;
        d.lastUpdateTime = DateTime.UtcNow.Ticks;
        if (phase != TouchPhase.Moved || verboseLog) Log.Info($"Touch {what}: id={id}, x={F(x)}, y={F(y)}");
    }

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    TouchData? Find(int id)
    {
        foreach (var t in _touches)
            if (t.touch.FingerId == id) return t;
        return null;
    }

    readonly HashSet<int> changedThisFrame = new();

    /// <summary>
    /// The start of a frame: fingers that ended or were cancelled last frame leave the table, then the
    /// bridge's waiting messages are handed to the entry points. A finger changes phase at most once a frame
    /// (moves in a row merge), so the UI sees every press and every release; the rest waits for the next frame.
    /// A press or move seen last frame holds still now.
    /// </summary>
    internal void BeginFrame()
    {
        // A finished finger stays through the frame that reported it so the UI can read its
        // release.
        _touches.RemoveAll(static t => t.touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        // Done before any message is read, so that a Moved phase met below can only come from this
        // frame.
        foreach (var t in _touches)
            if (t.touch.Phase is TouchPhase.Began or TouchPhase.Moved) t.touch.Phase = TouchPhase.Stationary;
        var inbox = BridgeMessageQueue.Current;
        if (inbox == null) return;
        changedThisFrame.Clear();
        while (inbox.TryPeek(out var m))
        {
            // Peeked, not taken, so a held message stays first in the queue. With start, move,
            // move, end waiting for finger 1, the first frame takes the start, the second both
            // moves, the third the end. Stopping here also holds back other fingers' messages
            // behind it, which keeps the arrival order.
            if (m.target == OBJECT_NAME && FingerOf(m.argument) is int id && changedThisFrame.Contains(id)
                && !(m.method == TouchMove && Find(id)?.touch.Phase == TouchPhase.Moved))
                break;
            inbox.TryTake(out m);
            if (m.target != OBJECT_NAME || !Receive(m.method, m.argument))
            {
                Log.Warning($"No receiver for {m.target}.{m.method}");
                continue;
            }
            if (FingerOf(m.argument) is int changed) changedThisFrame.Add(changed);
        }
    }

    /// <summary>
    /// Reads the id by the same rules as Handle; null means the message is never held back, and
    /// Handle gets to log it.
    /// </summary>
    static int? FingerOf(string data)
    {
        int comma = data.IndexOf(',');
        var head = comma < 0 ? data.AsSpan() : data.AsSpan(0, comma);
        return int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : null;
    }
}
