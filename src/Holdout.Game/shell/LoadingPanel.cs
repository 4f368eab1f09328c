using Holdout.Engine.Timing;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>
/// The kit's loading panel. Its go-to-main sequence shows the bar at once, fills the first part of it with the
/// background work the scene needs (<see cref="LoadingWork"/>; nothing to wait for, nothing shown for it), then runs
/// the completion it was given, which builds the next scene at the end of that frame with the bar near full,
/// and takes the panel away on the frame after: the scene's first.
/// </summary>
public class LoadingPanel : BasePanel
{
    /// <summary>Longest wait on background work before the completion runs anyway (it then waits inside the build).</summary>
    public const float MAX_WAIT_SECONDS = 10f;
    const float WorkShare = 0.8f, BuildShare = 0.95f;

    public Image? fill;
    public Text? percent;
    /// <summary>The share of the background work done, 0 to 1 (at 1 the completion runs).</summary>
    public Func<float> work = () => LoadingWork.Progress;

    Action? completion;
    float elapsed;
    int stage;   // 0 not running, 1 shown, 2 waiting for work, 3 completion run: hide next frame

    /// <summary>Starts the sequence; a second call replaces the completion and starts over.</summary>
    public void GoToMain(Action? done)
    {
        completion = done;
        elapsed = 0f;
        stage = 1;
        Show(0f);
    }

    public bool IsRunning => stage != 0;

    /// <summary>Fully shown on the frame of the press: the press is answered at once.</summary>
    public override void ShowPanel()
    {
        base.ShowPanel();
        if (GetComponent<CanvasGroup>() is { } g) Holdout.Engine.Tweening.Tweens.Cancel(g, complete: true);
    }

    protected override void Update()
    {
        switch (stage)
        {
            case 1:
                // The frame the press is seen in draws the panel; the work starts on the next.
                stage = 2;
                return;
            case 2:
                elapsed += Time.UnscaledDeltaTime;
                float share = work();
                if (share < 1f && elapsed < MAX_WAIT_SECONDS)
                {
                    Show(share * WorkShare);
                    return;
                }
                Show(BuildShare);
                stage = 3;
                // What the panel covers goes before the scene comes: no menu fading over its first frames.
                PanelRegistry.Ins.FinishFades();
                var done = completion;
                completion = null;
                done?.Invoke();
                // Nothing to build (or built already): gone now; else the built scene's first frame takes it away.
                if (stage == 3 && !Holdout.Engine.World.Current.Scenes.LoadPending) Finish();
                return;
            case 3:
                Finish();
                return;
        }
    }

    void Finish()
    {
        stage = 0;
        Show(1f);
        PanelRegistry.Ins.HidePanel<LoadingPanel>();
    }

    void Show(float k)
    {
        if (fill != null) fill.FillAmount = k;
        if (percent != null) percent.Value = (int)(k * 100f) + "%";
    }
}
