/*
 * Keeps the names constant so Input.GetAxis can use them as case labels; matching is exact,
 * including case and spaces.
 */
namespace Holdout.Engine.Devices;

/// <summary>Names of the axes <see cref="Input.GetAxis(string)"/> knows.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";
}
