using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Core;

/// <summary>
/// Every object layer the game uses, by number and by name, in one place. Static scenery stays on the
/// engine's "Default" layer (bullet holes stick only to it); what moves or can be blown away has its own.
/// </summary>
public static class GameLayers
{
    public const int Default = LayerMask.Default;
    public const string DEFAULT = "Default";

    /// <summary>The player's own colliders, which the shot ray never meets.</summary>
    public const int Player = 8;
    public const string PLAYER = "player";

    /// <summary>Zombies' bone colliders, barrels and other things that move or break.</summary>
    public const int DynamicObject = 9;
    public const string DYNAMIC_OBJECT = "dynamic_object";

    /// <summary>The gun shop's showroom, drawn only by its own camera into the shop's picture.</summary>
    public const int Showroom = 10;
    public const string SHOWROOM = "showroom";

    /// <summary>Names the game's layers; the engine reset forgets them, so scene builders call this too.</summary>
    public static void Define()
    {
        LayerMask.Define(Player, PLAYER);
        LayerMask.Define(DynamicObject, DYNAMIC_OBJECT);
        LayerMask.Define(Showroom, SHOWROOM);
    }
}
