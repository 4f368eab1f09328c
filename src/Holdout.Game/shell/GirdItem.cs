using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Shell;

/// <summary>A cell of a reward grid: its cover (<see cref="box"/>) stays on while the cell's state is 0.</summary>
public class GirdItem : Component
{
    public int id;
    public int state;
    public GameObject? box;

    public void InitItem() => UpdateState(state);

    public void UpdateState(int s)
    {
        state = s;
        if (s == 0) box?.SetActive(true);
        else if (s == 1) box?.SetActive(false);
    }
}
