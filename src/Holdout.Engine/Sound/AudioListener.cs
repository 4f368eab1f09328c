using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Sound;

/// <summary>Marks where the player hears from (on the camera). Sounds are not placed in space yet; the world keeps one listener.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => GameObject.World.GetSystem<AudioSystem>().SetListener(this, true);
    protected override void OnDisable() => GameObject.World.FindSystem<AudioSystem>()?.SetListener(this, false);
}
