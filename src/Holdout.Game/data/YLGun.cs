namespace Holdout.Game.Data;

/// <summary>The bullet guns; the numbers are stored in profiles.</summary>
public enum YLGun
{
    None = 0,
    M4A1 = 1,
    AK47 = 2,
    Glock = 3,
    KSG = 4,
    P90 = 5,
    P90VIP = 6,
    AK47VIP = 7,
    M4A1VIP = 8,
}
