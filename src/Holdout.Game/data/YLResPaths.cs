namespace Holdout.Game.Data;

/// <summary>The shared assets preloaded at start, in loading order, with their paths.</summary>
public static class YLResPaths
{
    public static IReadOnlyList<(YLResName name, string path)> Preloaded { get; } = new[]
    {
        (YLResName.Font_Common, "Fonts/font"),
        (YLResName.Font_Archen, "Fonts/font"),
        (YLResName.Font_GoThic, "Fonts/font"),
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
        (YLResName.Bullet, "Misc/Bullet"),
        (YLResName.BulletHole, "Misc/BulletHole"),
        (YLResName.LevelChoose, "UI/LevelChoose"),
        (YLResName.GunInShop, "UI/GunInShop"),
    };

    /// <summary>The path an asset name is preloaded from; null for the names without an asset (Witcher, Nemesis, None).</summary>
    public static string? GetPath(YLResName name)
    {
        foreach (var (n, p) in Preloaded)
            if (n == name) return p;
        return null;
    }
}
