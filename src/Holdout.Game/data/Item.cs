/*
 * Numbers the items; Mapping casts a reward's subType to these values.
 */
namespace Holdout.Game.Data;

public enum Item
{
    Grenade = 0,
    Medkit = 1,
}
