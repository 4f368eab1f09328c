using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

/// <summary>The menu opened on the gun shop from the world map, with the money the test gives.</summary>
sealed class WeaponShopRig : IDisposable
{
    public MenuRig Menu { get; } = new();

    public WeaponShopRig(long dollars = 0, long gold = 0)
    {
        var save = PlayerSave.Ins;
        save.dollar = dollars;
        save.gold = gold;
        Menu.EnterWorldMap();
        Menu.Host.Click("btnWeaponShop");
        Menu.Host.RunFrames(2);
        Assert.Equal(nameof(WeaponShopScene), Menu.Active);
    }

    public Holdout.Engine.Hosting.HeadlessHost Host => Menu.Host;
    public WeaponShopScene Shop => Menu.Handler.weaponShopScene!;
    public PlayerSave Save => PlayerSave.Ins;

    /// <summary>Picks a gun in the row by clicking its entry.</summary>
    public void Select(YLGun gun) => Host.Click(GunInShop.NAME_PREFIX + gun);

    public void Click(string name)
    {
        Host.Click(name);
        Host.RunFrames(2);
    }

    /// <summary>The text of a UI object named anywhere, or of "parent/child" under it.</summary>
    public string TextOf(string name)
    {
        int slash = name.IndexOf('/');
        return slash < 0 ? Host.RequireUI(name).GetComponent<Text>()!.Value : TextUnder(name[..slash], name[(slash + 1)..]);
    }

    /// <summary>The text shown under a UI object (a button's price, its caption).</summary>
    public string TextUnder(string parent, string child)
    {
        var go = Holdout.Game.Core.Utils.FindDeepChild(Host.RequireUI(parent).Transform, child)!.GameObject;
        Assert.True(go.ActiveInHierarchy, $"'{child}' under '{parent}' is hidden");
        return go.GetComponent<Text>()!.Value;
    }

    public bool Shown(string name) => Host.FindUI(name) != null;

    /// <summary>The open dialogs' root names, bottom to top.</summary>
    public List<string> OpenDialogs()
    {
        var names = new List<string>();
        var man = DialogMan.Ins;
        foreach (var c in man.dialogLayer!.Children)
            if (c.GameObject != man.btnBlock && c.GameObject.ActiveSelf) names.Add(c.Name);
        return names;
    }

    public GunSave? Gun(YLGun gun) => Save.GetGunSave(gun);

    public void Give(YLGun gun, int star = 0, int bullets = 10) => Save.listOwnedGun.Add(new GunSave(gun, false, star, bullets));

    public void Dispose() => Menu.Dispose();
}
