using Holdout.Engine.Assets;
using Holdout.Game.Mission;

namespace Holdout.Game.Content;

/// <summary>The shipped mission map document, read from the assets folder beside the program.</summary>
public static class MapDataContent
{
    /// <summary>Where the document lives under the program's folder.</summary>
    public static readonly string FILE = Path.Combine("assets", "Misc", "YLMapData.json");

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, FILE);

    /// <summary>Registers the document as the text resource "Misc/YLMapData", read on first load.</summary>
    public static void Register()
    {
        Resources.RegisterLazy(MapTable.MAP_DATA_RESOURCE, () => new TextAsset("YLMapData", File.ReadAllText(FilePath)));
    }
}
