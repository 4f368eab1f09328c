/*
 * Turns a list of rewards into one rich-text string and shows it. Init calls BuildText, which
 * joins one Line per reward, and Line uses Hex for the colour tag.
 */
using System.Globalization;
using System.Text;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>The reward-probability notice: each reward's chance, one tabbed line each, in the reward's colour.</summary>
public class PPNPanel : BasePanel
{
    /// <summary>One line of the notice.</summary>
    public sealed class RewardItem
    {
        public string rewardName = "";
        /// <summary>A percentage.</summary>
        public float probability;
        public Color textColor = Color.White;

        public RewardItem() { }

        public RewardItem(string rewardName, float probability, Color? textColor = null)
        {
            this.rewardName = rewardName;
            this.probability = probability;
            this.textColor = textColor ?? Color.White;
        }
    }

    public Button? closeBtn;
    public Text? contetText;
    public List<RewardItem> rewardItems = new();

    public override void Init()
    {
        // Built once, so rewardItems must be filled before Init runs; later changes to the list do
        // not reach the text.
        if (contetText != null) contetText.Value = BuildText(rewardItems);
        closeBtn?.OnClick.AddListener(() => { PanelRegistry.Ins.HidePanel<PPNPanel>(); PlayButtonSound(); });
    }

    public static string BuildText(IEnumerable<RewardItem> items)
    {
        var sb = new StringBuilder();
        foreach (var r in items) sb.Append(Line(r));
        return sb.ToString();
    }

    /// <summary>
    /// The probability is printed as it stands, not multiplied by 100: 2.5 becomes 2.50%. The
    /// invariant culture keeps the decimal point a dot on every system.
    /// </summary>
    public static string Line(RewardItem r) =>
        "<color=#" + Hex(r.textColor) + ">" + r.rewardName + "</color>\t\t"
        + r.probability.ToString("F2", CultureInfo.InvariantCulture) + "%\n";

    /// <summary>Red, green, blue, alpha as eight upper-case hexadecimal digits.</summary>
    public static string Hex(Color c) => Byte(c.R) + Byte(c.G) + Byte(c.B) + Byte(c.A);

    /// <summary>
    /// Clamping keeps the result within two digits: 0.5 gives 127.5, rounded to 128, or 80 in
    /// hexadecimal, and 0 is padded to 00.
    /// </summary>
    static string Byte(float v) => ((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
