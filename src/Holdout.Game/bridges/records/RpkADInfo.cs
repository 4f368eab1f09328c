/*
 * Plain data holder for advertisement identifiers and settings; text starts empty rather than
 * null, the interval at zero.
 */
namespace Holdout.Game.Bridges;

/// <summary>The channel's advertisement set-up (carried, not read).</summary>
public class RpkADInfo
{
    public int bannerInterval;
    public string BannerId = "";
    public string NativeId = "";
    public string RewardId = "";
    public string InterstitialId = "";
    public string bannerParam = "";
    public bool AdMask;
    public string AdvideoText = "";
}
