/*
 * Tells quest kinds apart; QuestModel carries the value, also in the player's stored copy.
 */
namespace Holdout.Game.Data;

public enum QuestType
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
