/*
 * Finds live scene objects by name or path and changes what they show: active state, label text,
 * sprite, or an added text node. Lookup does the searching for the methods that take a name; they
 * pass the object found to a variant that works on a GameObject, and quietly stop when there is
 * none. The listing methods walk the same tree and log full paths. The helper keeps no state
 * between calls beyond its shared instance, so calls need no set order.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Bridges;

/// <summary>
/// Hides, shows and relabels screen objects by name or slash path, as a channel's rules ask, and lists
/// the live objects to the log. A name that matches nothing does nothing. Texts it adds use the game's
/// bundled font (the only one it draws with), which covers both languages.
/// </summary>
public sealed class PrintHelper
{
    public const string LIST_HEADER = "__++++++++++++";
    public const string LIST_PREFIX = "==";
    public const string PRICE_TEXT = "VeltoPriceText";
    public const string GET_TEXT = "text";

    static readonly StaticSlot<PrintHelper> slot = new(nameof(PrintHelper));

    /// <summary>
    /// Created on first read, and again whenever the slot is found empty; nothing is lost then,
    /// because the class has no instance fields.
    /// </summary>
    public static PrintHelper instance
    {
        get
        {
            var p = slot.Current;
            if (p == null) { p = new PrintHelper(); slot.Set(p); }
            return p;
        }
    }

    /// <summary>The object at a slash path from a root, else the first of that name, switched on or off.</summary>
    public static GameObject? Lookup(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var roots = World.Current.Roots;
        var path = nameOrPath.TrimStart('/');
        int slash = path.IndexOf('/');
        // A slash left after trimming means a path: "/Canvas/Panel/Buy" looks for "Panel/Buy"
        // under each root named "Canvas" until one has it, with no fallback to a search by name.
        // "/Buy" has no slash left, so it is searched as a bare name at any depth.
        if (slash >= 0)
        {
            var rootName = path[..slash];
            foreach (var r in roots)
                if (r.Name == rootName && r.Transform.Find(path[(slash + 1)..]) is { } t) return t.GameObject;
            return null;
        }
        foreach (var r in roots)
            if (FindAny(r.Transform, path) is { } t) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Depth first, parent before children: a deep match under an earlier child or root wins over a
    /// shallow one under a later sibling, so duplicate names are safer reached by path.
    /// </summary>
    static Transform? FindAny(Transform t, string name)
    {
        if (t.Name == name) return t;
        foreach (var k in t.Children)
            if (FindAny(k, name) is { } r) return r;
        return null;
    }

    public void HideByName(string name) => Lookup(name)?.SetActive(false);

    public void ShowByName(string name) => Lookup(name)?.SetActive(true);

    public void FindAllUI()
    {
        Log.Info(LIST_HEADER);
        foreach (var r in World.Current.Roots) List(r.Transform);
    }

    /// <summary>
    /// Leaves out the object itself, yet the logged paths still start at the root.
    /// </summary>
    public void FindAllUIByTranform(GameObject obj)
    {
        foreach (var k in obj.Transform.Children) List(k);
    }

    void List(Transform t)
    {
        string name = "/" + t.Name;
        GetParentNames(t, ref name);
        Log.Info(LIST_PREFIX + name);
        foreach (var k in t.Children) List(k);
    }

    /// <summary>
    /// Expects name to hold the object's own part already and puts each ancestor in front: "/Buy"
    /// becomes "/Panel/Buy", then "/Canvas/Panel/Buy".
    /// </summary>
    public void GetParentNames(Transform tran, ref string name)
    {
        for (var p = tran.Parent; p != null; p = p.Parent) name = "/" + p.Name + name;
    }

    public void ReplaceTextBuyToGet(string name)
    {
        if (Lookup(name) is { } go) ReplaceTextBuyToGetByObj(go);
    }

    public void ReplaceTextBuyToGetByObj(GameObject obj)
    {
        var text = obj.GetComponentInChildren<Text>(true);
        if (text == null) return;
        text.Value = BuyToGet(text.Value);
    }

    public void ReplaceTextBuyToGetByObjs(IEnumerable<GameObject> objs)
    {
        foreach (var o in objs) ReplaceTextBuyToGetByObj(o);
    }

    /// <summary>
    /// Matches only these three casings, and inside longer words too: "BUY NOW" gives "GET NOW",
    /// while "bUY" stays.
    /// </summary>
    public static string BuyToGet(string s) =>
        s.Replace("BUY", "GET", StringComparison.Ordinal).Replace("buy", "get", StringComparison.Ordinal).Replace("Buy", "Get", StringComparison.Ordinal);

    public void HideButtonImage(string name)
    {
        if (Lookup(name) is { } go) HideButtonImageObj(go);
    }

    /// <summary>
    /// Disables only the Image component; the object stays active, unlike with HideByName.
    /// </summary>
    public void HideButtonImageObj(GameObject obj)
    {
        if (obj.GetComponent<Image>() is { } img) img.Enabled = false;
    }

    public void changeText(string name, string text)
    {
        if (Lookup(name) is { } go) changeTextSmall(go, text);
    }

    public void changeTextSmall(GameObject obj, string text)
    {
        if (obj.GetComponentInChildren<Text>(true) is not { } t) return;
        t.Value = text;
        t.FontSize = 12;
    }

    public void changeTextOrigin(GameObject obj, string text)
    {
        if (obj.GetComponentInChildren<Text>(true) is { } t) t.Value = text;
    }

    public void ReplaceImage(GameObject obj, GameObject obj1)
    {
        if (obj.GetComponent<Image>() is { } to && obj1.GetComponent<Image>() is { } from) to.Sprite = from.Sprite;
    }

    public void AddGetText(GameObject obj)
    {
        if (obj.GetComponent<Image>() is { } img) img.Color = Color.Black;
        AddText(obj, GET_TEXT, "Get", 24, new Vector2(50, 30), Vector2.Zero);
    }

    public void AddPriceText(string objName, string text)
    {
        if (Lookup(objName) is { } go) AddPriceText(go, text);
    }

    public void AddPriceText(GameObject obj, string text)
    {
        // The child's name marks the work as done, so a repeated call adds no second label and
        // leaves the first text unchanged.
        if (obj.Transform.Find(PRICE_TEXT) != null) return;
        AddText(obj, PRICE_TEXT, text, 18, new Vector2(200, 36), new Vector2(0, -30));
    }

    static void AddText(GameObject parent, string name, string value, float size, Vector2 box, Vector2 at)
    {
        var node = Content.UI.UiNode.Make(name, parent.Transform, parent.Layer).Anchor(Content.UI.UiNode.Center).At(at.X, at.Y).Size(box.X, box.Y);
        node.Text(value, size, Color.White);
    }
}
