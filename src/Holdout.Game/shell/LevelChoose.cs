/*
 * Labels a map marker with its level and fires OnChooseLevel with that number when it is clicked
 * or Choose is called.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>A level marker of the world map: it bobs, shows its level and, when clicked, chooses it.</summary>
public class LevelChoose : Component, IPointerClickHandler
{
    public const string TEXT_CHILD = "CText";

    public int level = 1;
    public CText? txtLevel;

    public void Init(int level)
    {
        this.level = level;
        txtLevel ??= Transform.Find(TEXT_CHILD)?.GameObject.GetComponent<CText>();
        bool zh = LanguageManager.mLanguage == Language.Chinese;
        txtLevel?.SetText(zh ? "关卡 {0}" : "Level {0}", new[] { level.ToString() });
    }

    protected override void Start() =>
        Invoker.invokeLaterFrame(() =>
        {
            // The marker can be destroyed before this delayed callback runs, and a tween started
            // then would come after OnDestroy's cancel.
            if (!IsAlive) return;
            // The loop has no end of its own; the target set here is what OnDestroy cancels by.
            Tweens.LocalMoveY(Transform, 0f, 1f).SetLoops(-1, LoopType.PingPong).SetTarget(this);
        });

    protected override void OnDestroy() => Tweens.Cancel(this);

    public void OnPointerClick(PointerEventData eventData) => Choose();

    public void Choose() => EventManager.fire(YLEvent.OnChooseLevel, level);
}
