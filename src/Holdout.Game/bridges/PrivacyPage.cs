using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>The privacy page: what the game keeps on this machine, and that none of it leaves it.</summary>
public sealed class PrivacyPage : DialogBase
{
    public const string RESOURCE = "UI/PrivacyPage";

    public Button? btnClose;

    public static PrivacyPage? Open() => DialogMan.Ins.Create<PrivacyPage>(RESOURCE, cached: false);

    protected override void Start() => btnClose?.OnClick.AddListener(() =>
    {
        PlayButtonSound();
        Close();
    });

    protected override void Update()
    {
        if (Holdout.Engine.Devices.Input.GetKeyDown(Holdout.Engine.Devices.Key.Escape)) Close();
    }
}
