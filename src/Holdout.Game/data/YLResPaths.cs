namespace Holdout.Game.Data;

/// <summary>
/// The shared assets preloaded at start, in loading order, with their paths. The fonts and the bullet have
/// none: the window draws text from its own bundled font, and shots are rays with tracers, not bodies.
/// </summary>
public static class YLResPaths
{
    public static IReadOnlyList<(YLResName name, string path)> Preloaded { get; } = new[]
    {
        (YLResName.Fx_BulletHitBlood, "Fx/fx_blood_01"),
        (YLResName.Fx_CameraBlood, "Fx/CameraBlood_1"),
        (YLResName.Walker, "Characters/Walker"),
        (YLResName.Skinner, "Characters/Skinner"),
        (YLResName.Creeper, "Characters/Creeper"),
        (YLResName.Boomer, "Characters/Boomer"),
        (YLResName.Swat, "Characters/Swat"),
        (YLResName.BulletLine, "Misc/BulletLine"),
        (YLResName.GunFlare, "Misc/Flare"),
        (YLResName.M4A1_WithHand, "InGameWeapon/M4A1"),
        (YLResName.M4A1VIP_WithHand, "InGameWeapon/M4A1_VIP"),
        (YLResName.Glock_WithHand, "InGameWeapon/Glock"),
        (YLResName.KSG_WithHand, "InGameWeapon/KSG"),
        (YLResName.P90_WithHand, "InGameWeapon/P90"),
        (YLResName.P90VIP_WithHand, "InGameWeapon/P90_VIP"),
        (YLResName.AK47_WithHand, "InGameWeapon/AK47"),
        (YLResName.AK47VIP_WithHand, "InGameWeapon/AK47_VIP"),
        (YLResName.BulletHole, "Misc/BulletHole"),
        (YLResName.LevelChoose, "UI/LevelChoose"),
        (YLResName.GunInShop, "UI/GunInShop"),
    };

    /// <summary>The path an asset name is preloaded from; null for the names without an asset (Witcher, Nemesis, None, the fonts, Bullet).</summary>
    public static string? GetPath(YLResName name)
    {
        foreach (var (n, p) in Preloaded)
            if (n == name) return p;
        return null;
    }
}
