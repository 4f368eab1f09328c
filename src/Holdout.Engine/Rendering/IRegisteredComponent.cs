namespace Holdout.Engine.Rendering;

/// <summary>A component that keeps its slot in a <see cref="ComponentSet{T}"/> while enabled.</summary>
public interface IRegisteredComponent
{
    int RegistryIndex { get; set; }
}
