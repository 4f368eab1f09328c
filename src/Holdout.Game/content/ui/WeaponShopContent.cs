using Holdout.Engine.Assets;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Data;

namespace Holdout.Game.Content.UI;

/// <summary>The gun shop's resources: the list entry "UI/GunInShop" and the guns of the stand under "WeaponInShop/".</summary>
public static class WeaponShopContent
{
    public static void Register()
    {
        var path = YLResPaths.GetPath(YLResName.GunInShop)!;
        if (!Resources.Contains(path)) Resources.RegisterPrefab(path, MenuLayouts.GunInShopItem);
        ShopGunPrefabs.Register();
    }
}
