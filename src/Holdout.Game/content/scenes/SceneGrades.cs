using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Each mission scene's colour grade: the colours drained a little and the shadows tinted, each scene its own
/// way, the reds of blood kept strong enough to read. Menus and the training range stay ungraded.
/// </summary>
public static class SceneGrades
{
    /// <summary>Night street: sickly teal in the shadows, the sodium light kept warm in the highlights.</summary>
    public static readonly ColorGrade City = new(
        Lift: new Vector3(0f, 0.04f, 0.045f),
        Mids: new Vector3(-0.04f, 0.08f, 0.07f),
        Gain: new Vector3(1.06f, 1.0f, 0.84f),
        Saturation: 0.7f);

    /// <summary>Hospital: the green of old fluorescent tubes over everything, the whites going sallow.</summary>
    public static readonly ColorGrade Hospital = new(
        Lift: new Vector3(0.012f, 0.03f, 0.008f),
        Mids: new Vector3(-0.03f, 0.09f, -0.08f),
        Gain: new Vector3(0.97f, 1.06f, 0.86f),
        Saturation: 0.72f);

    /// <summary>Subway: bruised purple shadows under the tunnel lights, cold and drained.</summary>
    public static readonly ColorGrade Subway = new(
        Lift: new Vector3(0.022f, 0.002f, 0.03f),
        Mids: new Vector3(0.03f, -0.07f, 0.07f),
        Gain: new Vector3(1.06f, 0.94f, 1.04f),
        Saturation: 0.76f);
}
