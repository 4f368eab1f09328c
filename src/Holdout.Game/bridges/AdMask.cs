using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Bridges;

/// <summary>The channel's advertisement mask: its view stays switched off, whenever it is told to show.</summary>
public sealed class AdMask : Component
{
    public GameObject? view;

    protected override void Start() => view?.SetActive(false);

    public void Show(string text) => view?.SetActive(false);
}
