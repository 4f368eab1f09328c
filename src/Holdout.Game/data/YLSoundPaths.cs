namespace Holdout.Game.Data;

/// <summary>Where each <see cref="YLSound"/> clip lives in the resource store.</summary>
public static class YLSoundPaths
{
    /// <summary>The clip path of a sound; null for a sound that has no clip of its own.</summary>
    public static string? GetPath(YLSound sound) => sound switch
    {
        YLSound.AK47_ReloadClipOut => "Sounds/AK47/AK47_clipOut",
        YLSound.AK47_ReloadClipIn => "Sounds/AK47/AK47_clipIn",
        YLSound.AK47_ReloadDeploy => "Sounds/AK47/AK47_deploy",
        YLSound.P90_Fire => "Sounds/P90/P90_Shoot",
        YLSound.P90_ClipOut => "Sounds/P90/P90_clipOut",
        YLSound.P90_ClipIn => "Sounds/P90/P90_clipIn",
        YLSound.P90_Deploy => "Sounds/P90/P90_deploy",
        YLSound.KSG_Fire => "Sounds/KSG/KSG_Shoot",
        YLSound.KSG_ReloadAfterShoot => "Sounds/KSG/KSG_ReloadAfterShoot",
        YLSound.KSG_PutBulletIn => "Sounds/KSG/KSG_PutBulletIn",
        YLSound.M4A1_Fire => "Sounds/M4A1/M4A1_Fire",
        YLSound.M4A1_Reload => null,
        YLSound.M4A1_ReloadClipOut => "Sounds/M4A1/M4A1_clipout",
        YLSound.M4A1_ReloadClipIn => "Sounds/M4A1/M4A1_clipin",
        YLSound.M4A1_ReloadDeploy => "Sounds/M4A1/M4A1_deploy",
        YLSound.Glock_Fire => "Sounds/Glock/Glock_Tieng Ban Sung",
        YLSound.Glock_ReloadClipOut => "Sounds/Glock/Glock_Buoc1 GoBangDan",
        YLSound.Glock_ReloadClipIn => "Sounds/Glock/Glock_Buoc2 GanBangDan",
        YLSound.Glock_ReloadDeploy => "Sounds/Glock/Glock_Buoc3 KeoThanhSung",
        YLSound.HorrorTheme1 => "Sounds/Misc/YLHorrorTheme",
        YLSound.HorrorSound1 => "Sounds/Misc/walkandgrunt",
        YLSound.SlowMo_1 => "Sounds/Misc/SlowMo_1",
        YLSound.SlowMo_2 => "Sounds/Misc/SlowMo_2",
        YLSound.HorrorTheme2 => "Sounds/Misc/YLHorrorTheme2",
        YLSound.MainTheme => "Sounds/Misc/MainTheme",
        YLSound.MainTheme2 => "Sounds/Misc/PrepareToFight",
        YLSound.GrenadeBoom => "Sounds/Misc/GrenadeExplose",
        YLSound.HeadShot => "Sounds/Misc/Headshot",
        YLSound.AK47_Fire => "Sounds/AK47/AK47_Shoot",
        YLSound.FireInTheHole => "Sounds/Misc/FireInTheHole",
        YLSound.M4A1_GreLaunch => "Sounds/Misc/M4A1_GreLaunch",
        YLSound.Intensity_Hard => "Sounds/Misc/Intensity_hard",
        YLSound.Intensity_Medium => "Sounds/Misc/Intensity_medium",
        YLSound.Boomer_Die => "Sounds/Misc/Boomer_Die",
        YLSound.MissionAccomplished => "Sounds/Misc/MissionAccomplish",
        YLSound.MissionFailed => "Sounds/Misc/MissionFailed",
        YLSound.OpenChest => "Sounds/Misc/OpenChest",
        YLSound.OnFight => "Sounds/Misc/OnFight",
        YLSound.ZombieDieNormal => "Sounds/Misc/ZombieDie",
        YLSound.ZombieDieByKSG => "Sounds/Misc/ZombieDie2",
        YLSound.FemaleCilivianGetHit => "Sounds/Misc/FemaleCilivianGetHit",
        YLSound.ChooseWeapon => "Sounds/Misc/ChooseWeapon",
        YLSound.ZombieSpawn1 => "Sounds/Misc/zombieSpawn1",
        YLSound.ZombieSpawn2 => "Sounds/Misc/zombieSpawn2",
        YLSound.ZombieSpawn3 => "Sounds/Misc/zombieSpawn3",
        YLSound.ZombieSpawn4 => "Sounds/Misc/zombieSpawn4",
        YLSound.ZombieSpawnBoomer => "Sounds/Misc/zombieSpawnBoomer",
        YLSound.OutOfAmmo => "Sounds/Misc/OutOfAmmo",
        _ => null,
    };

    /// <summary>Every sound in table order.</summary>
    public static IReadOnlyList<YLSound> All { get; } = Enum.GetValues<YLSound>();
}
