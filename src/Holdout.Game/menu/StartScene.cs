/*
 * Starts two endless ping-pong tweens on a title screen, one on the background's local X and one
 * on the glow's alpha, with the component as their target so that OnDestroy can cancel both at
 * once.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>A title screen's slow life: the background drifts and the glow breathes, forever.</summary>
public class StartScene : Component
{
    public Image? imgStartGlow, imgBG;

    protected override void Start()
    {
        if (imgBG != null)
            Tweens.LocalMoveX(imgBG.Transform, 10f, 10f).SetLoops(-1, LoopType.PingPong).SetIgnoreTimeScale().SetTarget(this);
        if (imgStartGlow != null)
        {
            var glow = imgStartGlow;
            // The fade runs towards 0, so alpha has to begin at 1 for the glow to swing over its
            // full range.
            glow.Color = glow.Color with { A = 1f };
            Tweens.Fade(glow, 0f, 1f).SetLoops(-1, LoopType.PingPong).SetIgnoreTimeScale().SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweens.Cancel(this);
}
