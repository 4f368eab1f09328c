namespace Holdout.Engine.Navigation;

/// <summary>A cell of a <see cref="NavGrid"/>: column X along world X, row Z along world Z.</summary>
public readonly record struct GridCell(int X, int Z);
