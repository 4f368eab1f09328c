using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>
/// One gun of the shop's list: its picture and name, the highlight while selected, a red ribbon while
/// equipped and a grey one while owned. A click asks the shop to show the gun.
/// </summary>
public class GunInShop : Component
{
    /// <summary>The name each copy in the list carries after this prefix: "GunInShop_KSG".</summary>
    public const string NAME_PREFIX = "GunInShop_";

    public Image? img;
    public GameObject? selected;
    public GameObject? redRibbon;
    public GameObject? greyRibbon;
    public CText? gunName;
    public int gunIdx;
    public string strGunName = "";

    protected override void Awake()
    {
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    void OnClick()
    {
        EventManager.fire(YLEvent.UI_Click_GunInShop, gunIdx);
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
    }

    public void SetInfo(string gunName, Sprite? icon, int gunIdx, bool owned, bool equiped)
    {
        strGunName = gunName;
        this.gunIdx = gunIdx;
        SetStatus(owned, equiped);
        if (img != null)
        {
            img.Sprite = icon;
            img.Enabled = icon != null;
        }
        this.gunName?.SetText(gunName, false);
    }

    public void SetSelected(bool on) => selected?.SetActive(on);

    public void SetStatus(bool owned, bool equiped)
    {
        redRibbon?.SetActive(false);
        greyRibbon?.SetActive(false);
        if (equiped) redRibbon?.SetActive(true);
        else if (owned) greyRibbon?.SetActive(true);
    }

    public string GetGunName() => strGunName;
}
