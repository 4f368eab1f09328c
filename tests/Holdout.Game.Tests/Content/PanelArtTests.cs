/*
 * Checks the painted HUD plates by measuring their pixels, with no stored pictures to compare
 * against. Rims averages Brightness along one row near the top and one near the bottom, and the
 * lighter of the two tells a raised plate from a pressed one. The remaining tests read single
 * pixels for shade and shape, and paint one plate twice to show that its grain repeats.
 */
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;

namespace Holdout.Game.Tests.Content;

public class PanelArtTests
{
    static float Brightness(Sprite s, int x, int y)
    {
        var p = s.Image.GetPixel(x, y);
        // Weighting by alpha makes a clear pixel count as 0 whatever colour it holds; the result
        // runs from 0 to 255.
        return (p.R + p.G + p.B) / 3f * (p.A / 255f);
    }

    /// <summary>Mean brightness of the rows just inside the top rim and just inside the bottom rim, down the middle.</summary>
    static (float top, float bottom) Rims(Sprite s, int inset)
    {
        float top = 0f, bottom = 0f;
        int n = 0;
        // Only the middle half is sampled, which keeps the rounded corners out of the mean: a
        // width of 200 gives x from 50 to 149, 100 samples.
        for (int x = s.Width / 4; x < s.Width * 3 / 4; x++, n++)
        {
            top += Brightness(s, x, inset);
            bottom += Brightness(s, x, s.Height - 1 - inset);
        }
        return (top / n, bottom / n);
    }

    [Theory]
    [InlineData("solid", false)]
    [InlineData("solid", true)]
    [InlineData("panel", false)]
    [InlineData("panel", true)]
    public void Raised_pictures_are_lit_along_the_top_and_pressed_ones_along_the_bottom(string kind, bool pressed)
    {
        var s = (kind, pressed) switch
        {
            ("solid", false) => HudArt.Solid(200, 56, 14),
            ("solid", true) => HudArt.SolidPressed(200, 56, 14),
            ("panel", false) => HudArt.Panel(200, 56, 14, strong: true),
            _ => HudArt.PanelPressed(200, 56, 14, strong: true),
        };
        // On a plate 56 high this compares row 3 with row 52.
        var (top, bottom) = Rims(s, 3);
        Assert.True(pressed ? bottom > top : top > bottom, $"top {top}, bottom {bottom}");
    }

    [Fact]
    public void A_pressed_button_is_darker_than_the_raised_one_and_both_keep_the_shape()
    {
        var up = HudArt.Solid(120, 40, 12);
        var down = HudArt.SolidPressed(120, 40, 12);
        Assert.True(Brightness(down, 60, 20) < Brightness(up, 60, 20) - 20f);
        foreach (var s in new[] { up, down })
        {
            Assert.Equal(0, s.Image.GetPixel(0, 0).A);        // the rounded corner is clear
            Assert.Equal(255, s.Image.GetPixel(60, 20).A);    // the face is opaque for its tint
        }
    }

    [Fact]
    public void The_same_size_paints_the_same_grain_every_time()
    {
        var a = PanelMaterial.Plate(300, 200, 14, strong: true);
        var b = PanelMaterial.Plate(300, 200, 14, strong: true);
        Assert.Equal(a.Pixels, b.Pixels);
    }
}
