/*
 * Places a gun into one of two weapon slots and keeps the gun it displaces in hand.
 * SetAboutToEquipGunName sets the first gun, and Init wires the buttons and draws both slots from
 * the profile. Each slot press then swaps equipGun with that slot's gun, saves the profile and
 * redraws the slot. equipGun carries the state between presses, and YLGun.None in it means nothing
 * is left to place.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Menu;

/// <summary>
/// Which slot a newly bought gun goes into. Pressing a slot puts the gun there and makes the gun it pushed
/// out the one to place next, so pressing the other slot moves that one over.
/// </summary>
public sealed class DialogEquipWeapon : BasePanel
{
    public const string GUN_NAME = "GunName";
    public const string ICON_GUN = "IconGun";

    public GameObject? slot1;
    public GameObject? slot2;
    public Button? btnOK;
    public Button? btnSlot1;
    public Button? btnSlot2;
    public YLGun equipGun;
    /// <summary>Names the gun a slot press will put in.</summary>
    public CText? txtEquip;

    public void SetAboutToEquipGunName(YLGun gun)
    {
        equipGun = gun;
        ShowGunToPlace();
    }

    void ShowGunToPlace()
    {
        if (txtEquip == null) return;
        bool cn = Holdout.Game.Menu.LanguageManager.mLanguage == Holdout.Game.Menu.Language.Chinese;
        txtEquip.SetText(equipGun == YLGun.None
            ? (cn ? "完成后点击“完成”。" : "All placed. Press Done.")
            : (cn ? "选择放置 " + Mapping.GetGunName(equipGun) + " 的栏位" : "Choose a slot for the " + Mapping.GetGunName(equipGun)), false);
    }

    public override void Init()
    {
        btnSlot1?.OnClick.AddListener(() => { OnClickChangeWeapon(1); PlayButtonSound(); });
        btnSlot2?.OnClick.AddListener(() => { OnClickChangeWeapon(2); PlayButtonSound(); });
        btnOK?.OnClick.AddListener(() => { HidePanel(Close); PlayButtonSound(); });
        var save = PlayerSave.Ins;
        Fill(slot1, save.GetGunAtSlot(1));
        Fill(slot2, save.GetGunAtSlot(2));
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ChannelBridge.Current.Placement(AdPlacements.Common);
    }

    /// <summary>
    /// With A in slot 1, B in slot 2 and C in hand, pressing slot 1 stores C and leaves A in hand;
    /// pressing slot 2 then stores A and leaves B in hand.
    /// </summary>
    public void OnClickChangeWeapon(int slotNum)
    {
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
        var save = PlayerSave.Ins;
        // Read before SetEquipGun overwrites the slot, or the displaced gun would be lost.
        var noted = save.GetGunAtSlot(slotNum);
        save.SetEquipGun(equipGun, slotNum);
        equipGun = noted;
        ShowGunToPlace();
        save.Save();
        // The slot is redrawn from the profile, not from the gun that was in hand, so it shows
        // what was stored.
        if (slotNum == 1) Fill(slot1, save.GetGunAtSlot(1));
        else if (slotNum == 2) Fill(slot2, save.GetGunAtSlot(2));
    }

    static void Fill(GameObject? slot, YLGun gun)
    {
        if (slot == null) return;
        if (Utils.FindDeepChild(slot.Transform, GUN_NAME)?.GameObject.GetComponent<CText>() is { } name)
            name.SetText(Mapping.GetGunName(gun), false);
        if (Utils.FindDeepChild(slot.Transform, ICON_GUN)?.GameObject.GetComponent<Image>() is { } icon)
        {
            var sprite = Resources.Load<Sprite>(ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun));
            icon.Sprite = sprite;
            // A gun without a sprite, which may be an empty slot, turns the image off so that no
            // blank picture is drawn.
            icon.Enabled = sprite != null;
        }
    }

    void Close()
    {
        // Follows the same steps as DialogBase.Close, which this class can't inherit because it
        // derives from BasePanel. A second call on a destroyed panel does nothing, so the dialog
        // layer isn't told twice.
        if (!IsAlive) return;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
        DialogMan.ins?.OnDialogClosed();
    }
}
