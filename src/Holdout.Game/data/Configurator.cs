using Holdout.Engine;
using Holdout.Engine.Scene;

namespace Holdout.Game.Data;

/// <summary>
/// The catalogue of fixed tuning data. Each table is built on first request and the same list is handed out
/// from then on; callers treat lists and records as shared and read-only, and derive into new records.
/// </summary>
public partial class Configurator : Component
{
    static readonly StaticSlot<Configurator> ins = new(nameof(Configurator));

    /// <summary>The live catalogue; fails with the type's name when none was created.</summary>
    public static Configurator Ins => ins.Value;

    /// <summary>True while a catalogue holds the instance.</summary>
    public static bool HasInstance => ins.HasValue;

    public readonly float BOOST_DMG = 1.5f;
    public readonly float BOOST_FIRE_RATE = 0.8f;
    public readonly float BOOST_DOLLAR = 2f;
    public readonly float BOOST_EXP = 2f;
    public readonly int TIME_SAVE_DATA = 1;

    protected override void Awake()
    {
        // A copy made while another catalogue lives stays passive.
        ins.TryClaim(this);
    }

    protected override void OnDestroy()
    {
        ins.Release(this);
    }
}
