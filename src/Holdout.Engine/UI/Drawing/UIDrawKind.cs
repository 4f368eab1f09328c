namespace Holdout.Engine.UI;

public enum UIDrawKind
{
    /// <summary>A (possibly turned) rectangle of a sprite or plain colour.</summary>
    Quad,
    /// <summary>A triangle fan of <see cref="UIDrawList.Vertices"/> around its first vertex (radial fills).</summary>
    Fan,
    /// <summary>Runs of text from <see cref="UIDrawList.TextRuns"/>.</summary>
    Text,
}
