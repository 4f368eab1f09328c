/*
 * Tells what kind of contact made a touch; InputState reports only Direct.
 */
namespace Holdout.Engine.Devices;

public enum TouchType
{
    Direct,
    Indirect,
    Stylus,
}
