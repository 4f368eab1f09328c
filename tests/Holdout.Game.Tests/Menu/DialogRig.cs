using Holdout.Engine.Hosting;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;
using Holdout.Game.Tests.Shell;

namespace Holdout.Game.Tests.Menu;

/// <summary>A booted game on an empty scene with the dialog layer up, in the language asked for.</summary>
sealed class DialogRig : IDisposable
{
    readonly ShellRig shell;

    public DialogRig(Language language = Language.English)
    {
        shell = new ShellRig();
        LanguageManager.mLanguage = language;
        shell.Load(ShellRig.Bare);
    }

    public HeadlessHost Host => shell.Host;
    public RecordingChannelBridge Bridge => shell.Bridge;
    public DialogMan Dialogs => DialogMan.Ins;

    /// <summary>Installs the desktop channel in place of the recording one.</summary>
    public DesktopChannelBridge Desktop(VideoAnswer? videos = null)
    {
        var d = new DesktopChannelBridge(videos);
        ChannelBridge.Current = d;
        return d;
    }

    public bool BlockerShown => Dialogs.btnBlock!.ActiveSelf;

    /// <summary>The open dialogs' root names, bottom to top.</summary>
    public List<string> OpenDialogs()
    {
        var names = new List<string>();
        foreach (var c in Dialogs.dialogLayer!.Children)
            if (c.GameObject != Dialogs.btnBlock && c.GameObject.ActiveSelf) names.Add(c.Name);
        return names;
    }

    /// <summary>The text shown by the UI object <paramref name="name"/>.</summary>
    public string TextOf(string name) =>
        Host.RequireUI(name).GetComponent<Holdout.Engine.UI.Text>()!.Value;

    /// <summary>The text shown by <paramref name="child"/> somewhere under the UI object <paramref name="parent"/>.</summary>
    public string TextOf(string parent, string child) =>
        Child(parent, child).GetComponent<Holdout.Engine.UI.Text>()!.Value;

    public Holdout.Engine.SceneGraph.GameObject Child(string parent, string child) =>
        Holdout.Game.Core.Utils.FindDeepChild(Host.RequireUI(parent).Transform, child)?.GameObject
        ?? throw new InvalidOperationException($"No '{child}' under '{parent}'.");

    public void Dispose() => shell.Dispose();
}
