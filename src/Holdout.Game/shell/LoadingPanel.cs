using Holdout.Engine.Timing;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>
/// The kit's loading panel: its go-to-main sequence fills the bar on real time, runs the completion it was
/// given and takes the panel away.
/// </summary>
public class LoadingPanel : BasePanel
{
    public const float LOAD_SECONDS = 1.2f;

    public Image? fill;
    public Text? percent;

    Action? completion;
    float elapsed;
    bool running;

    /// <summary>Starts the sequence; a second call replaces the completion and starts over.</summary>
    public void GoToMain(Action? done)
    {
        completion = done;
        elapsed = 0f;
        running = true;
        Show(0f);
    }

    public bool IsRunning => running;

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.UnscaledDeltaTime;
        Show(Math.Min(1f, elapsed / LOAD_SECONDS));
        if (elapsed < LOAD_SECONDS) return;
        running = false;
        var done = completion;
        completion = null;
        PanelRegistry.Ins.HidePanel<LoadingPanel>();
        done?.Invoke();
    }

    void Show(float k)
    {
        if (fill != null) fill.FillAmount = k;
        if (percent != null) percent.Value = (int)(k * 100f) + "%";
    }
}
