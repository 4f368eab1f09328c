/*
 * Fills the level briefing from one map record and passes that same record on when the player
 * accepts. Init stores the map and writes each widget from it, skipping widgets that are unset.
 * Start adds the accept listener, which reads the stored map at the moment of the press, so Init
 * must have run by then for the event to carry a level.
 */
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

/// <summary>The briefing of one level: its place, story, rewards and the gun to bring; accept goes to the inventory.</summary>
public class MissionInfoScene : MenuScreen
{
    public Text? missionName, rewardExp, rewardDollar, rewardGold;
    public CText? missionDesc;
    public Image? recommendWeapon, missionThumnail;
    public Text? recommendWeaponName;
    public Button? btnAccept;
    public MapDataParser.Map? map;

    protected override void Start() =>
        btnAccept?.OnClick.AddListener(() =>
        {
            SoundPlayer.PlayInterface(Shell.BasePanel.BUTTON_SOUND);
            EventManager.fire(YLEvent.UI_Click_MissionInfo_Accept, map);
        });

    public void Init(MapDataParser.Map map)
    {
        this.map = map;
        if (missionName != null) missionName.Value = IsChinese ? map.mapName_CN : map.mapName;
        missionDesc?.SetText(IsChinese ? map.mapDesc_CN : map.mapDesc, true);
        var gun = map.GetRecommendWeapon();
        // A level without a recommended gun is only logged: the rest of the briefing is still
        // filled in, with a blank weapon name.
        if (gun == YLGun.None) Log.Error("error");
        if (recommendWeapon != null)
        {
            recommendWeapon.Sprite = Holdout.Engine.Assets.Resources.Load<Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun));
            // Switched off when no sprite was found, and on again when a later level has one.
            recommendWeapon.Enabled = recommendWeapon.Sprite != null;
        }
        if (recommendWeaponName != null) recommendWeaponName.Value = gun == YLGun.None ? "" : Mapping.GetGunName(gun);
        if (rewardExp != null) rewardExp.Value = Utils.ToCommaSeperate(map.reward.exp);
        if (rewardDollar != null) rewardDollar.Value = Utils.ToCommaSeperate(map.reward.dollar);
        if (rewardGold != null) rewardGold.Value = Utils.ToCommaSeperate(map.reward.gold);
        // The picture is looked up by the English map name, whichever language is shown.
        if (missionThumnail != null)
            missionThumnail.Sprite = ResourceLoader.HasInstance
                ? ResourceLoader.Ins.Load<Sprite>(ResourceFolders.MAP_PICTURES + map.mapName, caching: false)
                : Holdout.Engine.Assets.Resources.Load<Sprite>(ResourceFolders.MAP_PICTURES + map.mapName);
    }
}
