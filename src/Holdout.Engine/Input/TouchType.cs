/*
 * Names three kinds of touch, with Direct as the zero default.
 */
namespace Holdout.Engine.Input;

public enum TouchType
{
    Direct,
    Indirect,
    Stylus,
}
