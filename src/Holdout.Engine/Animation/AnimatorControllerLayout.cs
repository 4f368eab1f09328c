namespace Holdout.Engine.Animation;

/// <summary>
/// The frozen shape of a controller that animators bind against: every bone path any of its clips animates,
/// and for each state, which path each of its clip's tracks writes.
/// </summary>
internal sealed class AnimatorControllerLayout
{
    public AnimatorControllerLayout(AnimatorController c)
    {
        var paths = new List<string>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        TrackPaths = new int[c.States.Count][];
        for (int s = 0; s < c.States.Count; s++)
        {
            var tracks = c.States[s].Clip?.Tracks ?? (IReadOnlyList<BoneTrack>)Array.Empty<BoneTrack>();
            var map = new int[tracks.Count];
            for (int k = 0; k < tracks.Count; k++)
            {
                var p = tracks[k].Path;
                if (!index.TryGetValue(p, out int i)) { i = paths.Count; paths.Add(p); index[p] = i; }
                map[k] = i;
            }
            TrackPaths[s] = map;
        }
        Paths = paths.ToArray();
    }

    public string[] Paths { get; }
    /// <summary>[state][track] → index into <see cref="Paths"/>.</summary>
    public int[][] TrackPaths { get; }
}
