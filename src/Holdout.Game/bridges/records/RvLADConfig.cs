namespace Holdout.Game.Bridges;

/// <summary>How the channel draws its native advertisement (carried, not read).</summary>
public class RvLADConfig
{
    public bool closeBgBtn;
    public bool isTest;
    public bool isTextBtn;
    public int closeBtnWidth;
    public int closeBtnHeight;
    public int closePosX;
    public int closePosY;
}
