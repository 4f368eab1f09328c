/*
 * Runs PrintHelper's edits of buttons, labels and prices against small scenes built in code. Each
 * test opens a HeadlessHost, builds its GameObjects under it, calls the shared
 * PrintHelper.instance and reads the outcome from the objects themselves or from Log. Targets are
 * given to the helper as an object, a bare name or a slash-separated path, and the tests mix these
 * forms to show that they reach the same object.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;

namespace Holdout.Game.Tests.Bridges;

public class PrintHelperTests
{
    /// <summary>
    /// The match is on letters, not whole words, so "Buyback BUYER" turns into "Getback GETER". It
    /// is also case-sensitive: a mixed spelling such as "bUy" passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("BUY NOW, buy more", "GET NOW, get more")]
    [InlineData("Buy", "Get")]
    [InlineData("bUy BUy", "bUy BUy")]
    [InlineData("Buyback BUYER", "Getback GETER")]
    [InlineData("", "")]
    public void Buy_becomes_get_in_its_three_spellings_only(string text, string expected)
    {
        using var host = new HeadlessHost();
        var button = new GameObject("btnBuy");
        var label = new GameObject("Label", button.Transform).AddComponent<Holdout.Engine.UI.Text>();
        label.Value = text;
        PrintHelper.instance.ReplaceTextBuyToGetByObj(button);
        Assert.Equal(expected, label.Value);
    }

    [Fact]
    public void A_price_text_is_added_once_and_hiding_an_unknown_name_does_nothing()
    {
        using var host = new HeadlessHost();
        var offer = new GameObject("Offer");
        PrintHelper.instance.AddPriceText("Offer", "Free");
        // The second call reaches the same offer by reference instead of by name. It must find the
        // price child already there and leave its text at "Free".
        PrintHelper.instance.AddPriceText(offer, "Free again");
        var added = Assert.Single(offer.Transform.Children);
        Assert.Equal(PrintHelper.PRICE_TEXT, added.Name);
        var t = added.GameObject.GetComponent<Holdout.Engine.UI.Text>()!;
        Assert.Equal(("Free", 18f), (t.Value, t.FontSize));
        Assert.Equal(-30f, added.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.Y);

        PrintHelper.instance.HideByName("NoSuchThing");
        Assert.True(offer.ActiveSelf);
    }

    [Fact]
    public void Hiding_and_showing_by_path_reach_switched_off_objects_and_the_listing_names_every_path()
    {
        using var host = new HeadlessHost(quietLog: true);
        var canvas = new GameObject("Canvas");
        var layer = new GameObject("StaticLayer", canvas.Transform);
        var back = new GameObject("btnBack", new GameObject("TopMenu", layer.Transform).Transform);
        var helper = PrintHelper.instance;
        helper.HideByName("Canvas/StaticLayer/TopMenu/btnBack");
        Assert.False(back.ActiveSelf);
        helper.ShowByName("Canvas/StaticLayer/TopMenu/btnBack");
        Assert.True(back.ActiveSelf);
        helper.HideByName("btnBack");
        helper.ShowByName("btnBack");
        Assert.True(back.ActiveSelf);

        // The caller seeds the string with a slash and the object's own name, and GetParentNames
        // then puts each ancestor in front: "/btnBack" grows to
        // "/Canvas/StaticLayer/TopMenu/btnBack".
        string name = "/" + back.Name;
        helper.GetParentNames(back.Transform, ref name);
        Assert.Equal("/Canvas/StaticLayer/TopMenu/btnBack", name);
        helper.FindAllUI();
        Assert.True(Log.Contains(PrintHelper.LIST_HEADER));
        Assert.True(Log.Contains("==/Canvas/StaticLayer/TopMenu/btnBack"));
    }

    [Fact]
    public void Small_and_original_size_text_changes_and_the_get_label()
    {
        using var host = new HeadlessHost();
        var btn = new GameObject("btn");
        var img = btn.AddComponent<Image>();
        var label = new GameObject("Label", btn.Transform).AddComponent<Holdout.Engine.UI.Text>();
        label.FontSize = 30;
        // The size 30 set above tells the two calls apart: changeTextOrigin keeps it, while
        // changeText forces 12.
        PrintHelper.instance.changeTextOrigin(btn, "Keep size");
        Assert.Equal(("Keep size", 30f), (label.Value, label.FontSize));
        PrintHelper.instance.changeText("btn", "Small");
        Assert.Equal(("Small", 12f), (label.Value, label.FontSize));
        PrintHelper.instance.HideButtonImageObj(btn);
        Assert.False(img.Enabled);
        PrintHelper.instance.AddGetText(btn);
        // AddGetText blackens the button's image even though the image was switched off just
        // before, and adds its label as a child found under GET_TEXT.
        Assert.Equal(Holdout.Engine.Rendering.Color.Black, img.Color);
        Assert.Equal("Get", btn.Transform.Find(PrintHelper.GET_TEXT)!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!.Value);
    }
}
