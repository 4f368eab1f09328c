using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;

namespace Holdout.Game.Tests.Shell;

/// <summary>
/// A player with a gamepad only: it reads the scene as a player reads the screen (where the zombies' heads
/// are) and answers with nothing but the pad's stick, trigger and buttons on the scripted device.
/// </summary>
sealed class PadPlayer
{
    readonly HeadlessHost host;
    readonly ZombieTargets targets = new();

    public PadPlayer(HeadlessHost host) => this.host = host;

    ScriptedInput Pad => host.Input;

    /// <summary>A press and release of one button, a frame each.</summary>
    public void Tap(GamepadButton b)
    {
        Pad.Press(b);
        host.Step();
        Pad.Release(b);
        host.Step();
    }

    /// <summary>
    /// What the hands do for the next frame of the fight: the right stick towards the nearest head (full throw
    /// turns the whole way in a frame, so less throw for less), the right trigger while on it.
    /// </summary>
    public void Fight()
    {
        targets.Update(host.World);
        var cam = Camera.Main;
        var aim = host.World.FindObjectOfType<FPSAimInput>();
        var view = host.World.FindObjectOfType<FPSAimInputReceiver>();
        var player = Controller.ins?.GetPlayer();
        Vector2 stick = Vector2.Zero;
        bool fire = false;
        if (cam != null && aim != null && view != null && view.initFwd != Vector3.Zero && Nearest(cam.Transform.Position) is { } t)
        {
            var spot = (t.spot ?? t.body)!;
            var point = AimMath.CenterOf(spot);
            var want = AimMath.AngleFor(view.initFwd, point - view.Transform.Position);
            var delta = want - aim.absoluteAngle;
            delta.X = AimMath.WrapDegrees(delta.X);
            // The stick's full throw turns this far in a frame; less throw, less turn.
            float perFrame = MouseLook.Current.StickTurn(Vector2.One, host.FrameSeconds, zoomed: false).X;
            stick = new Vector2(Math.Clamp(delta.X / perFrame, -1f, 1f), Math.Clamp(delta.Y / perFrame, -1f, 1f));
            fire = OnTarget(cam, point, AimMath.RadiusOf(spot), player);
        }
        Pad.SetAxis(GamepadAxis.RightX, stick.X);
        Pad.SetAxis(GamepadAxis.RightY, stick.Y);
        Pad.SetAxis(GamepadAxis.RightTrigger, fire ? 1f : 0f);
        // A trigger on an empty clip reloads by itself; X is for a reload before it runs dry.
        bool low = player?.GetUsingGun() is BulletGun { firingComp.remainBulletCount: <= 2 } && !fire && !reloaded;
        if (low) Pad.Press(GamepadButton.West);
        else Pad.Release(GamepadButton.West);
        reloaded = low || (reloaded && player?.GetUsingGun() is BulletGun { firingComp.remainBulletCount: <= 2 });
    }

    bool reloaded;

    /// <summary>As a careful player: the trigger only while the head, a little grown, holds most of the spread.</summary>
    static bool OnTarget(Camera cam, Vector3 point, float radius, Player? player)
    {
        var s = cam.WorldToScreenPoint(point);
        if (s.Z <= 0f) return false;
        float spotPx = AimMath.PixelsAt(cam, point, radius);
        float off = Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(cam.PixelWidth * 0.5f, cam.PixelHeight * 0.5f));
        if (off > spotPx) return false;
        var acc = (player?.GetUsingGun() as BulletGun)?.accProcessor;
        float spread = acc == null || acc.canvasW <= 0f ? 0f : acc.GetValue() / acc.canvasW * cam.PixelWidth * 0.5f;
        return off + spread * 0.5f <= spotPx * 1.5f;
    }

    public void LetGo()
    {
        Pad.SetAxis(GamepadAxis.RightX, 0f);
        Pad.SetAxis(GamepadAxis.RightY, 0f);
        Pad.SetAxis(GamepadAxis.RightTrigger, 0f);
    }

    ZombieTarget? Nearest(Vector3 eye)
    {
        ZombieTarget? best = null;
        float bestD = float.PositiveInfinity;
        foreach (var t in targets.Living)
        {
            float d = Vector3.Distance(eye, t.zombie.Transform.Position);
            if (d < bestD) { bestD = d; best = t; }
        }
        return best;
    }
}
