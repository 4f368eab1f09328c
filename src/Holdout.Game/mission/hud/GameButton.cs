/*
 * Each pointer event runs its own list of actions, in list order and before the handler returns;
 * an empty list does nothing.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>Relays raw pointer down, up and enter to the actions set up for it.</summary>
public class GameButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler
{
    public readonly List<Action> onPointerDown = new();
    public readonly List<Action> onPointerUp = new();
    public readonly List<Action> onPointerEnter = new();

    public void OnPointerDown(PointerEventData eventData) => Run(onPointerDown);
    public void OnPointerUp(PointerEventData eventData) => Run(onPointerUp);
    public void OnPointerEnter(PointerEventData eventData) => Run(onPointerEnter);

    static void Run(List<Action> actions)
    {
        // Count is read again each pass, so an action may append to the list; a foreach would
        // throw.
        for (int i = 0; i < actions.Count; i++) actions[i]();
    }
}
