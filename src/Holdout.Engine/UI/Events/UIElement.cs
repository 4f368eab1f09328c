using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>One graphic as laid out this frame: where it is on screen and what its groups and masks make of it.</summary>
internal struct UIElement
{
    public Graphic Graphic;
    public Rect Rect;            // own space, canvas units, origin at the pivot
    public Matrix3x2 ToScreen;   // own space → screen pixels, y up
    public Rect Clip;            // screen pixels, y up; valid when HasClip
    public bool HasClip;
    public float Alpha;          // product of the canvas groups above
    public bool BlocksRaycasts;
    public int SortingOrder;
}
