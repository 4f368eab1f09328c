namespace Holdout.Game.Data;

/// <summary>Same names and numbers as <see cref="QuestType"/>: progress of one action feeds both.</summary>
public enum ArchievementType
{
    InviteFriends = 0,
    WinMission = 1,
    HeadShot = 2,
    DismemberArm = 3,
    DismemberLeg = 4,
    PlayTraining = 5,
    UseGrenade = 6,
    UseMedkit = 7,
    Charge = 8,
    UpgradeWeapon = 9,
    WatchVideo = 10,
}
