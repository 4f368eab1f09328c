using Holdout.Engine;

namespace Holdout.Game.Menu;

public partial class LanguageManager
{
    /// <summary>The language changed while the game runs; what shows text refreshes it (the HUD's prompts, the legend).</summary>
    public static event Action<Language>? Changed;

    /// <summary>
    /// Makes <paramref name="to"/> the display language now: every language text and picture in the world
    /// switches and <see cref="Changed"/> is raised. False when it already is the language.
    /// </summary>
    public static bool Switch(Language to)
    {
        if (mLanguage == to) return false;
        mLanguage = to;
        Log.Detail("Language now " + to);
        Relabel(World.Current);
        Changed?.Invoke(to);
        return true;
    }

    /// <summary>Every language text and picture of the world's roots, shown or hidden, in the language now set.</summary>
    static void Relabel(World world)
    {
        var images = new List<LanguageImageComponent>();
        var texts = new List<LanguageTextComponent>();
        foreach (var root in world.Roots)
        {
            root.GetComponentsInChildren(images, includeInactive: true);
            root.GetComponentsInChildren(texts, includeInactive: true);
        }
        foreach (var image in images) image.ChangLanguage(mLanguage);
        foreach (var text in texts) text.ChangLanguage(mLanguage);
    }
}
