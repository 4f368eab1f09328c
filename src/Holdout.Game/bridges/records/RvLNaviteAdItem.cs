/*
 * Plain data holder for one advertisement, kept in the adList of RvLNaviteAdData; texts and lists
 * start empty, so a new item can be enumerated without null checks.
 */
namespace Holdout.Game.Bridges;

/// <summary>One native advertisement (carried, not read).</summary>
public class RvLNaviteAdItem
{
    public string adId = "";
    public string title = "";
    public string desc = "";
    public string source = "";
    public string icon = "";
    public List<string> imgUrlList = new();
    public List<string> videoUrlList = new();
    public List<string> videoRatio = new();
    public string logoUrl = "";
    public string clickBtnTxt = "";
    public int creativeType;
    public int interactionType;
}
