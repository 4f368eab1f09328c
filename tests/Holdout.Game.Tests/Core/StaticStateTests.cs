using System.Reflection;
using System.Runtime.CompilerServices;
using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

/// <summary>
/// Every piece of process-wide mutable state in the engine and the game: a <see cref="StaticSlot{T}"/>
/// (cleared by the reset), thread-static scratch, or one of the few kept on purpose below. A new static
/// outside these lets one test change what the next one sees, so it fails here first.
/// </summary>
public class StaticStateTests
{
    enum Kind { Reset, Process, Host }

    // Kept on purpose. Reset: the engine reset puts it back (checked below). Process: the same for every
    // test of a process (content made once, reflection caches, warn-once sets). Host: set once by the program.
    static readonly Dictionary<string, Kind> Kept = new()
    {
        ["Holdout.Engine.World.current"] = Kind.Reset,
        ["Holdout.Engine.World.overrides"] = Kind.Process,            // per-type update flags
        ["Holdout.Engine.EngineStatics.resets"] = Kind.Process,       // the reset registry itself
        ["Holdout.Engine.Log.recent"] = Kind.Process,
        ["Holdout.Engine.Log.Sink"] = Kind.Host,
        ["Holdout.Engine.Log.Quiet"] = Kind.Host,
        ["Holdout.Engine.Log.Verbose"] = Kind.Host,
        ["Holdout.Engine.Rendering.Screen.Width"] = Kind.Reset,
        ["Holdout.Engine.Rendering.Screen.Height"] = Kind.Reset,
        ["Holdout.Engine.Devices.Cursor.Captured"] = Kind.Reset,
        ["Holdout.Engine.Devices.Input.warnedAxes"] = Kind.Process,
        ["Holdout.Engine.UI.TextMeasurer.current"] = Kind.Reset,
        ["Holdout.Engine.UI.RichText.Named"] = Kind.Process,          // colour names, never written
        ["Holdout.Engine.Timing.MethodCache.cache"] = Kind.Process,
        ["Holdout.Engine.Animation.AnimationEventReceivers.methods"] = Kind.Process,
        ["Holdout.Engine.Assets.Resources.entries"] = Kind.Process,
        ["Holdout.Engine.Assets.Resources.overrides"] = Kind.Process,   // emptied by the reset (its own test)
        ["Holdout.Engine.Preferences.DataPaths.overrideDir"] = Kind.Host,
        ["Holdout.Engine.Preferences.FilePreferencesStore.writersByPath"] = Kind.Process,   // the writer threads of open stores
        ["Holdout.Engine.Hosting.ExitSaves.installed"] = Kind.Host,           // the process's signal handlers
        ["Holdout.Engine.Hosting.ExitSaves.registrations"] = Kind.Host,
        ["Holdout.Engine.Hosting.ExitSaves.stopSignal"] = Kind.Host,
        ["Holdout.Engine.Hosting.ExitSaves.Pending"] = Kind.Host,
        ["Holdout.Game.Shell.SaveNotice.shownFor"] = Kind.Process,             // the notice shows once per loaded file
        ["Holdout.Engine.Simulation.PhysicsWarmUp.done"] = Kind.Process,
        ["Holdout.Engine.Simulation.RagdollBuilder.lastGroup"] = Kind.Process,  // only needs to be unique
        ["Holdout.Game.Mission.GameOverFlag.isGameOver"] = Kind.Reset,
        ["Holdout.Game.Menu.LanguageManager.mLanguage"] = Kind.Reset,
        ["Holdout.Game.Menu.LanguageManager.isLoad"] = Kind.Reset,
        ["Holdout.Game.Menu.LanguageSelection.chosen"] = Kind.Host,
        ["Holdout.Game.Core.GameRandom.seed"] = Kind.Host,
        ["Holdout.Game.Core.GameRandom.rng"] = Kind.Reset,
        ["Holdout.Game.Core.GameUtils.presenter"] = Kind.Reset,
        ["Holdout.Game.Core.Utils.clock"] = Kind.Reset,
        ["Holdout.Game.Core.Utils.reachability"] = Kind.Reset,
        ["Holdout.Game.Core.EventManager.listEventListener"] = Kind.Process,  // cleared by the reset (bus tests)
        ["Holdout.Game.Core.EventManager.eventPool"] = Kind.Process,
        ["Holdout.Game.Content.GameContent.registered"] = Kind.Process,
        ["Holdout.Game.Content.Audio.SoundContent.clips"] = Kind.Process,
        ["Holdout.Game.Content.Audio.SoundContent.warming"] = Kind.Process,
        ["Holdout.Game.Content.Audio.Guns.GunSoundContent.made"] = Kind.Process,
        ["Holdout.Game.Content.Audio.Guns.GunSoundContent.warming"] = Kind.Process,
        ["Holdout.Game.Content.Prefabs.PlaceholderGunPrefabs.controllers"] = Kind.Process,
        ["Holdout.Game.Content.Prefabs.Guns.GunAnimators.made"] = Kind.Process,
        ["Holdout.Game.Content.Art.Guns.TriggerFingerMeshes.made"] = Kind.Process,
        ["Holdout.Game.Content.Art.SpriteCache.cache"] = Kind.Process,
        ["Holdout.Game.Bridges.ScreenPlacement.CommonNames"] = Kind.Process,   // placement names, never written
        ["Holdout.Game.Content.Art.CityMapArt.cached"] = Kind.Process,
        ["Holdout.Game.Content.Art.CityMapArt.ZoneTint"] = Kind.Process,      // a table, never written
        ["Holdout.Game.Content.UI.MenuLayouts.Districts"] = Kind.Process,     // a table, never written
        ["Holdout.Game.Menu.MenuLayer.onWorldMap"] = Kind.Reset,
        ["Holdout.Game.Menu.MenuLayer.openOn"] = Kind.Reset,
        ["Holdout.Game.Menu.MenuLayer.returning"] = Kind.Reset,
        ["Holdout.Game.Menu.QuestScene.ChineseTitles"] = Kind.Process,        // a table, never written
        ["Holdout.Game.Menu.SceneHandler.sceneHistory"] = Kind.Process,       // emptied by the reset (navigation tests)
        ["Holdout.Game.Menu.WorldMapScene.processDailyLogin"] = Kind.Reset,
        ["Holdout.Game.Menu.MenuLayer.storeTab"] = Kind.Reset,
        ["Holdout.Engine.Hosting.AppWindow.HasFocus"] = Kind.Reset,
        ["Holdout.Engine.Hosting.AppWindow.QuitRequested"] = Kind.Reset,
        ["Holdout.Game.Content.Audio.SoundMaking.queue"] = Kind.Process,      // the sound-making threads' work
        ["Holdout.Game.Content.Audio.SoundMaking.queued"] = Kind.Process,
        ["Holdout.Game.Content.Audio.SoundMaking.made"] = Kind.Process,
        ["Holdout.Game.Content.Audio.SoundMaking.threads"] = Kind.Process,
        ["Holdout.Engine.Hosting.CodeWarmUp.started"] = Kind.Process,         // the warm-up thread, once per process
        ["Holdout.Engine.Hosting.CodeWarmUp.methods"] = Kind.Process,
        ["Holdout.Engine.Hosting.CodeWarmUp.milliseconds"] = Kind.Process,
        ["Holdout.Game.Content.Art.HudArt.warming"] = Kind.Process,          // the HUD pictures' warm-up thread
        ["Holdout.Game.Content.Art.HudArt.painted"] = Kind.Process,
        ["Holdout.Engine.BootClock.offset"] = Kind.Host,                         // the boot's clock, started by the program
        ["Holdout.Engine.BootClock.Sink"] = Kind.Host,
        ["Holdout.Game.Content.Audio.Guns.GunSoundContent.later"] = Kind.Process, // content, made once per process
        ["Holdout.Game.Content.GameContent.readerWarming"] = Kind.Process,       // the code-only content's warm-up thread
        ["Holdout.Game.Content.Art.PictureStore.folder"] = Kind.Host,             // opened by the program's window
        ["Holdout.Game.Content.Audio.CueSounds.warming"] = Kind.Process,          // the cues queued for making once
    };

    static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(System.Collections.Concurrent.ConcurrentDictionary<,>),
        typeof(System.Collections.Concurrent.ConcurrentQueue<>), typeof(System.Text.StringBuilder),
    ];

    static IEnumerable<(string Name, FieldInfo Field)> MutableStatics()
    {
        foreach (var asm in new[] { typeof(World).Assembly, typeof(EventManager).Assembly })
        foreach (var type in asm.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsDefined(typeof(ThreadStaticAttribute))) continue;
                string name = f.Name;
                if (f.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    if (!name.EndsWith(">k__BackingField")) continue;   // lambdas' caches
                    name = name[1..name.IndexOf('>')];
                }
                var ft = f.FieldType;
                if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(StaticSlot<>)) continue;
                bool mutable = !f.IsInitOnly || IsMutableCollection(ft);
                if (mutable) yield return ($"{type.FullName}.{name}", f);
            }
        }
    }

    // Read-only arrays count as tables: they are filled where they are declared and never written.
    static bool IsMutableCollection(Type t) =>
        MutableCollections.Any(c => c == t || (t.IsGenericType && t.GetGenericTypeDefinition() == c));

    [Fact]
    public void Every_mutable_static_is_a_slot_thread_static_or_kept_on_purpose()
    {
        var stray = MutableStatics().Select(s => s.Name).Where(n => !Kept.ContainsKey(n)).Order().ToList();
        Assert.True(stray.Count == 0,
            "Mutable statics outside a StaticSlot (make them one, or say here why they may outlive a test):\n  " + string.Join("\n  ", stray));
    }

    [Fact]
    public void The_kept_list_names_only_statics_that_exist()
    {
        var found = MutableStatics().Select(s => s.Name).ToHashSet();
        var gone = Kept.Keys.Where(k => !found.Contains(k)).ToList();
        Assert.True(gone.Count == 0, "Kept statics that no longer exist: " + string.Join(", ", gone));
    }

    [Fact]
    public void Statics_said_to_reset_come_back_after_the_engine_reset()
    {
        World.Reset();
        var reset = MutableStatics().Where(s => Kept.TryGetValue(s.Name, out var kind) && kind == Kind.Reset).ToList();
        Assert.NotEmpty(reset);
        var fresh = reset.ToDictionary(s => s.Name, s => s.Field.GetValue(null));
        var spoilt = new Dictionary<string, object?>();
        foreach (var (name, field) in reset)
        {
            object? bad = Spoil(field.FieldType, fresh[name]);
            field.SetValue(null, bad);
            spoilt[name] = bad;
        }
        World.Reset();
        foreach (var (name, field) in reset)
        {
            if (Equals(spoilt[name], fresh[name])) continue;   // nothing to spoil it with
            object? now = field.GetValue(null);
            Assert.False(Equals(now, spoilt[name]), $"{name} kept the value a test left in it");
            if (fresh[name] is null or ValueType) Assert.Equal(fresh[name], now);
        }
    }

    // A value a test might leave behind, different from the fresh one.
    static object? Spoil(Type t, object? fresh)
    {
        if (t == typeof(bool)) return !(bool)fresh!;
        if (t == typeof(int)) return (int)fresh! + 17;
        if (t == typeof(string)) return "left by a test";
        if (t.IsEnum)
        {
            var values = Enum.GetValues(t);
            foreach (var v in values) if (!v.Equals(fresh)) return v;
        }
        return null;
    }
}
