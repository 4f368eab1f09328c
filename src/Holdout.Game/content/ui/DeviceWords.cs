using Holdout.Engine.Devices;

namespace Holdout.Game.Content.UI;

/// <summary>The words of the device in hand: a touch screen is tapped, a desktop clicked.</summary>
public static class DeviceWords
{
    public static bool TouchOnly => Input.TouchSupported && !Input.MousePresent;

    /// <summary>"Tap …" as written for a touch screen, "Click …" on the desktop.</summary>
    public static string Tap(string english) =>
        !TouchOnly && english.StartsWith("Tap", StringComparison.Ordinal) ? "Click" + english[3..] : english;
}
