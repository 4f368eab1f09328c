using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Bench;

/// <summary>The engine load a busy mission puts on a frame, built from engine parts only.</summary>
public static class EngineLoad
{
    public const int Objects = 2000;
    public const int UpdatingComponents = 400;
    public const int Figures = 40;
    public const int BonesPerFigure = 15;

    /// <summary>2000 objects in shallow hierarchies, 400 of them with a component that moves them every frame.</summary>
    public static string BuildSceneGraphOnly()
    {
        int made = 0;
        var rng = new Random(7);
        while (made < Objects)
        {
            var root = new GameObject("prop" + made);
            root.Transform.Position = new Vector3(rng.NextSingle() * 60 - 30, 0, rng.NextSingle() * 60);
            made++;
            for (int k = 0; k < 4 && made < Objects; k++, made++)
                new GameObject("part" + k, root.Transform).Transform.LocalPosition = new Vector3(0, k * 0.5f, 0);
        }
        int comps = 0;
        foreach (var r in Holdout.Engine.World.Current.Roots)
        {
            if (comps >= UpdatingComponents) break;
            r.AddComponent(new Bobber { Phase = comps * 0.1f });
            comps++;
        }
        return $"{made} objects, {comps} updating components";
    }

    public static string BuildFull()
    {
        var notes = BuildSceneGraphOnly();
        return notes + FullLoadExtras.Build();
    }

    /// <summary>A typical per-frame component: reads the clock, moves and turns its object, reads world positions.</summary>
    sealed class Bobber : Component
    {
        public float Phase;
        float t;

        protected override void Update()
        {
            t += Time.DeltaTime;
            var tr = Transform;
            tr.LocalPosition = tr.LocalPosition with { Y = MathF.Sin(t + Phase) * 0.1f };
            tr.LocalRotation = Quaternion.CreateFromYawPitchRoll(t * 0.5f + Phase, 0, 0);
            _ = tr.Position;
        }
    }
}
