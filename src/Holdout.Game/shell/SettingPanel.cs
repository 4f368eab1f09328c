using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>
/// The kit's settings: music and sound volumes, each a bar with a step down and up, stored at once and
/// heard at once.
/// </summary>
public class SettingPanel : BasePanel
{
    public const float STEP = 0.1f;

    public Slider? musicSlider, soundSlider;
    public Text? musicValue, soundValue;
    public Button? musicDownBtn, musicUpBtn, soundDownBtn, soundUpBtn, closeBtn;

    public override void Init()
    {
        var b = BrawnManager.Ins;
        Bind(musicSlider, musicValue, musicDownBtn, musicUpBtn, b.MusicValue, v => BrawnManager.Ins.MusicValue = v);
        Bind(soundSlider, soundValue, soundDownBtn, soundUpBtn, b.SoundValue, v => BrawnManager.Ins.SoundValue = v);
        closeBtn?.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            PanelRegistry.Ins.HidePanel<SettingPanel>();
        });
    }

    static void Bind(Slider? slider, Text? label, Button? down, Button? up, float start, Action<float> store)
    {
        void Set(float v)
        {
            v = MathF.Round(Math.Clamp(v, 0f, 1f) * 100f) / 100f;
            store(v);
            SoundPlayer.ins?.ApplyKitVolumes();
            slider?.SetValueWithoutNotify(v);
            if (label != null) label.Value = (int)MathF.Round(v * 100f) + "%";
        }
        slider?.OnValueChanged.AddListener(Set);
        down?.OnClick.AddListener(() => { Set((slider?.Value ?? start) - STEP); PlayButtonSound(); });
        up?.OnClick.AddListener(() => { Set((slider?.Value ?? start) + STEP); PlayButtonSound(); });
        slider?.SetValueWithoutNotify(start);
        if (label != null) label.Value = (int)MathF.Round(start * 100f) + "%";
    }
}
