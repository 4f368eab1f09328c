using Holdout.Engine;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Menu;

/// <summary>
/// Owner of the display language, chosen at start and switched from the settings screen. The language state lives here; the component's
/// scene behaviour is in its other partial files.
/// </summary>
public partial class LanguageManager : Component
{
    /// <summary>The current display language, read by every part that shows text.</summary>
    public static Language mLanguage;

    /// <summary>A language manager already exists.</summary>
    public static bool isLoad;

    public Language initLanguage;

    static LanguageManager()
    {
        EngineStatics.Register(() =>
        {
            mLanguage = Language.English;
            isLoad = false;
            Changed = null;
        });
    }
}
