using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Bridges;

/// <summary>Asks the channel for its icon advertisement when it first runs.</summary>
public sealed class IconAd : Component
{
    public const string COMMAND = "showIconNavtive";
    public const string PARAMETER = "0_100";

    protected override void Start() => ChannelBridge.Current.SendCommand(COMMAND, PARAMETER);
}
