using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

/// <summary>A sound player that outlives scenes, and scenes of any name holding only a director (and what it switches).</summary>
internal sealed class DirectorRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly SoundPlayer Sound;
    public GameObject? Bulb, Light;
    public readonly List<GameObject> Barrels = new();

    public DirectorRig(int seed = 11)
    {
        GameRandom.SetSeed(seed);
        var go = new GameObject("SoundPlayer");
        GameObject.DontDestroyOnLoad(go);
        Sound = go.AddComponent<SoundPlayer>();
        Sound.initSound(new[] { "HorrorTheme1", "HorrorTheme2", "MainTheme2", "HorrorSound1" }
            .ToDictionary(n => n, n => (AudioClip?)new AudioClip(n, new float[44100 * 30])));
        Host.RunFrames(1);
    }

    /// <summary>Loads a scene of that name with a director, a street light and <paramref name="barrels"/> barrels (none: no container at all).</summary>
    public Director Load(string scene, int? barrels = null)
    {
        SceneManager.Register(scene, _ =>
        {
            Bulb = new GameObject("bulb");
            Light = new GameObject("light");
            Barrels.Clear();
            var d = new Director { streetLightBub = Bulb, lightBob = Light };
            var go = new GameObject(Director.OBJECT_NAME);
            if (barrels is int n)
            {
                var box = new GameObject(Director.BARRELS_CONTAINER, go.Transform);
                for (int i = 0; i < n; i++) Barrels.Add(new GameObject("barrel" + i, box.Transform));
                d.barrelsContainer = box;
            }
            go.AddComponent(d);
        });
        SceneManager.LoadScene(scene);
        Host.RunFrames(1);
        return Director.Ins;
    }

    /// <summary>Loads a scene of that name with nothing in it.</summary>
    public void LoadEmpty(string scene)
    {
        SceneManager.Register(scene, _ => new GameObject("Scenery"));
        SceneManager.LoadScene(scene);
        Host.RunFrames(1);
    }

    public NullVoice? Music => Audio.Recorder!.Voices.SingleOrDefault(v => v.Channel == AudioChannel.Music);

    public int Played(string clip) => Audio.Recorder!.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == clip);

    public bool LightOn => Bulb!.ActiveSelf && Light!.ActiveSelf;

    public void Dispose() => Host.Dispose();
}
