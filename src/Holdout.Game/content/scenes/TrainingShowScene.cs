using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Dummies;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// "Training.Show", for judging the range by eye: the range with boards standing on the near stands, the
/// civilian among them, and one knocked flying by a hit a moment after the scene opens.
/// </summary>
public static class TrainingShowScene
{
    public const string Name = TrainingScene.Name + ".Show";

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        TrainingScene.Build();
        var trainer = GameObject.Find(TrainingScene.TRAINER);
        if (trainer != null) GameObject.Destroy(trainer);   // no run: the boards stay as placed
        int[] kinds = { 1, DummyPrefabs.CIVILIAN, 3, 4 };
        Bia? target = null;
        for (int i = 0; i < kinds.Length; i++)
        {
            var at = TrainingScene.Stands[i];
            var go = Resources.Load<Prefab>(DummyPrefabs.PathOf(kinds[i]))!.Instantiate(at, Quaternion.Identity);
            if (i == 2) target = go.GetComponent<Bia>();
        }
        new GameObject("Knock").AddComponent(new KnockAfter { target = target });
    }

    /// <summary>Shoots one board 1.2 s after the scene opens, as a hit from the firing position would.</summary>
    sealed class KnockAfter : Component
    {
        public Bia? target;

        protected override void Start()
        {
            // The range's HUD as a run shows it, without the start overlay over the boards.
            IngameHUD.ins?.OnTrainingMap(true);
            IngameHUD.ins?.Tuts?.SetActive(false);
            Invoke(nameof(Knock), 1.2f);
        }

        void Knock()
        {
            if (target == null || target.IsDestroyed) return;
            var c = target.GetComponent<Collider>()!;
            var hit = new RaycastHit { Collider = c, Point = target.Transform.Position + Vector3.UnitY * 1.3f, Normal = -Vector3.UnitZ, Distance = 9f };
            EventManager.fire(YLEvent.GunHit, new HitInfo(30f, hit));
        }
    }
}
