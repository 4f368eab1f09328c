using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>The sounds a player must not miss when they come from off screen.</summary>
public enum Caption { ZombieSpawned, BoomerFuse, OutOfAmmo }

/// <summary>
/// Captions for the sounds that matter, when the player has turned them on: a zombie coming up behind or
/// beside the view, a boomer's fuse, a gun clicking empty. Each says where it comes from; the newest few
/// stay on screen for a few seconds.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const float SECONDS = 3f;
    public const int LINES = 3;
    public const float LINE_HEIGHT = 30f;

    static readonly StaticSlot<SoundCaptions> slot = new("SoundCaptions");

    public Text? text;
    readonly List<(string line, float until)> shown = new();

    protected override void Awake() => slot.TryClaim(this);
    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Shows the caption when captions are on; a sound on screen (in front and in view) needs none, except an empty gun.</summary>
    public static void Say(Caption caption, Vector3? source = null)
    {
        if (!GameSettings.Captions.IsOn || slot.Current is not { IsAlive: true } c) return;
        var side = source is { } at ? SideOf(at) : (Side?)null;
        if (caption != Caption.OutOfAmmo && side == Side.InView) return;
        c.Add(Line(caption, side));
    }

    public enum Side { InView, Behind, Left, Right }

    /// <summary>Where a point lies against the main camera's view.</summary>
    public static Side SideOf(Vector3 at)
    {
        var cam = Camera.Main;
        if (cam == null) return Side.InView;
        var p = cam.WorldToScreenPoint(at);
        if (p.Z > 0f && p.X >= 0 && p.X <= cam.PixelWidth && p.Y >= 0 && p.Y <= cam.PixelHeight) return Side.InView;
        var local = Vector3.Transform(at - cam.Transform.Position, Quaternion.Inverse(cam.Transform.Rotation));
        if (local.Z < 0f && MathF.Abs(local.X) < -local.Z) return Side.Behind;
        return local.X < 0f ? Side.Left : Side.Right;
    }

    static string Line(Caption caption, Side? side)
    {
        bool zh = LanguageManager.mLanguage == Menu.Language.Chinese;
        string where = side switch
        {
            Side.Behind => zh ? "（身后）" : " (behind you)",
            Side.Left => zh ? "（左侧）" : " (left)",
            Side.Right => zh ? "（右侧）" : " (right)",
            _ => "",
        };
        string what = caption switch
        {
            Caption.ZombieSpawned => zh ? "[僵尸出现]" : "[Zombie approaching]",
            Caption.BoomerFuse => zh ? "[自爆僵尸引信嘶嘶作响]" : "[Boomer fuse hissing]",
            _ => zh ? "[空枪声——没子弹了]" : "[Click — out of ammo]",
        };
        return what + where;
    }

    void Add(string line)
    {
        // The same caption again only refreshes its time.
        shown.RemoveAll(s => s.line == line);
        shown.Add((line, Time.UnscaledTime + SECONDS));
        while (shown.Count > LINES) shown.RemoveAt(0);
        Show();
    }

    protected override void Update()
    {
        if (shown.Count == 0) return;
        bool gone = false;
        float now = Time.UnscaledTime;
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].until <= now) { shown.RemoveAt(i); gone = true; }
        if (gone) Show();
    }

    void Show()
    {
        if (text == null) return;
        text.Value = string.Join("\n", shown.Select(s => s.line));
        var plate = text.Transform.Parent;
        plate?.GameObject.SetActive(shown.Count > 0);
        if (plate?.GameObject.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = rt.SizeDelta with { Y = shown.Count * LINE_HEIGHT + 12f };
    }

    /// <summary>What is on screen now, newest last.</summary>
    public IReadOnlyList<string> Lines => shown.Select(s => s.line).ToList();
}
