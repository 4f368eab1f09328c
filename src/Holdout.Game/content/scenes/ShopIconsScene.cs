using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.UI;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// "ShopIcons", for judging the shop pictures by eye: every item, boost and money picture side by side at
/// the size the store shows them, each over its picture name, and a row at the HUD's button size.
/// </summary>
public static class ShopIconsScene
{
    public const string Name = "ShopIcons";
    const int Cell = 150, Columns = 7;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        SkylineBackdrop.Build(1206);
        var canvas = new GameObject("Canvas") { Layer = Holdout.Engine.SceneGraph.LayerMask.UI }.AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
        var root = UiNode.Wrap(canvas.GameObject);
        root.Child("Shade").Stretch().Image(null, new Color(0.02f, 0.02f, 0.03f, 0.85f));
        var all = ShopPictures.All;
        int rows = (all.Count + Columns - 1) / Columns;
        var grid = root.Child("Grid").Anchor(UiNode.Top).At(0, -20).Size(Columns * Cell, rows * Cell);
        for (int i = 0; i < all.Count; i++)
        {
            var (path, _) = all[i];
            var cell = grid.Child("Cell" + i).Anchor(UiNode.TopLeft).At(i % Columns * Cell, -(i / Columns) * Cell).Size(Cell - 8, Cell - 8);
            cell.Image(HudArt.Panel(Cell - 8, Cell - 8, 12), Color.White);
            cell.Child("Icon").Anchor(UiNode.Top).At(0, -8).Size(100, 100).Image(Resources.Load<Sprite>(path), Color.White);
            cell.Child("Name").Anchor(UiNode.Bottom).At(0, 4).Size(Cell - 12, 26)
                .Text(path[(path.IndexOf('/') + 1)..], 15, HudPalette.TextDim);
        }
        // The same pictures at the HUD's small button size, to check they still read.
        var small = root.Child("Small").Anchor(UiNode.Bottom).At(0, 16).Size(all.Count * 52, 48);
        for (int i = 0; i < all.Count; i++)
            small.Child("Small" + i).Anchor(UiNode.BottomLeft).At(i * 52, 0).Size(48, 48).Image(Resources.Load<Sprite>(all[i].path), Color.White);
    }
}
