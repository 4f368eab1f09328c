using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;

namespace Holdout.Game.Content.UI;

/// <summary>The item, boost and money pictures at their resource paths (painted; real art registered first wins).</summary>
public static class ShopPictures
{
    /// <summary>Every picture the inventory, the store and their dialogs show, in the order of the icon sheet.</summary>
    public static IReadOnlyList<(string path, Func<Sprite> sprite)> All { get; } = Build();

    static List<(string, Func<Sprite>)> Build()
    {
        var list = new List<(string, Func<Sprite>)>
        {
            (ShopPicturePaths.Item(Item.Grenade), () => ShopArt.Grenade),
            (ShopPicturePaths.Item(Item.Medkit), () => ShopArt.Medkit),
            (ShopPicturePaths.Boost(BoostItem.InfiniteBullet), () => ShopArt.InfiniteBullet),
            (ShopPicturePaths.Boost(BoostItem.NoReload), () => ShopArt.NoReload),
            (ShopPicturePaths.Boost(BoostItem.X2Dollar), () => ShopArt.X2Dollar),
            (ShopPicturePaths.Boost(BoostItem.X2Exp), () => ShopArt.X2Exp),
            (ShopPicturePaths.Boost(BoostItem.Damage), () => ShopArt.Damage),
            (ShopPicturePaths.Boost(BoostItem.FireRate), () => ShopArt.FireRate),
        };
        for (int i = 0; i < ShopPicturePaths.CASH_PICTURES; i++)
        {
            int n = i + 1;
            list.Add((ShopPicturePaths.CashPack(i), () => ShopArt.Cash(n)));
        }
        for (int i = 0; i < ShopPicturePaths.GOLD_PICTURES; i++)
        {
            int n = i + 1;
            list.Add((ShopPicturePaths.GoldPack(i), () => ShopArt.Gold(n)));
        }
        return list;
    }

    /// <summary>Paints the pictures in the background (about 0.7 s of work), so the menu does not wait for them.</summary>
    public static void WarmUp()
    {
        foreach (var (_, sprite) in All)
        {
            var make = sprite;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                try { _ = make(); }
                catch (Exception) { }   // the main thread's own look-up reports it
            });
        }
    }

    public static void Register()
    {
        foreach (var (path, sprite) in All)
        {
            var make = sprite;
            if (!Resources.Contains(path)) Resources.RegisterLazy(path, () => make());
        }
    }
}
