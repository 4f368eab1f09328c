/*
 * Fuzzes PlayerSaveJson with stored profile texts. The generators fill a PlayerSave with edge
 * values and write it out, and Run mutates those texts, with one input in seven drawn from raw
 * text instead. Check reads a text into a fresh profile, then compares two successive writes.
 */
using CsCheck;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Fuzz.Targets;

/// <summary>The stored profile: read from any text without an exception; write, read, write gives the same text.</summary>
static class ProfileTarget
{
    public const string NAME = "profile";

    static readonly long[] amounts = { 0, 1, 10, 500, 59740, int.MaxValue, long.MaxValue, -1, long.MinValue };

    /// <summary>
    /// The cast to YLGun is unchecked, so a number without a named gun would still reach the
    /// writer.
    /// </summary>
    static readonly Gen<GunSave> gun = Gen.Select(Gen.Int[0, 20], Gen.Bool, Gen.Int[0, 3], Gen.Int[0, 500], Gen.Int[1, 2],
        (name, equipped, star, bullets, slot) => new GunSave((YLGun)name, equipped, star, bullets, slot));

    static readonly Gen<string> valid = Gen.Select(Gen.Int[0, amounts.Length - 1], Gen.Int[0, amounts.Length - 1], Gen.Int[0, 20000],
        gun.Array[0, 4], Gen.Int[0, 40].Array[0, 12], Gen.Int[0, 30], Gen.Float[0f, 1f],
        (gold, dollar, exp, guns, finished, missionIdx, sensitive) =>
        {
            // A mission index is kept only when it divides by 3, so 9 stays 9 and 10 becomes 0.
            // The two lists in braces are added to, not replaced, so PlayerSave must create them
            // itself.
            var p = new PlayerSave
            {
                gold = amounts[gold], dollar = amounts[dollar], exp = exp, arrListOwnGun = guns, curMissionIdx = missionIdx % 3 == 0 ? missionIdx : 0,
                listFinishedMissionsIdx = finished.ToList(), sensitive = sensitive,
                listArchievement = { new ArchievementSave(ArchievementType.HeadShot, exp, 1) },
                listTrainingMileStone = { exp, 7 },
            };
            return PlayerSaveJson.Write(p);
        });

    public static FuzzResult Run(int seconds, string? seed) =>
        Harness.Run(NAME, Gen.Frequency((6, Mutations.Of(valid)), (1, Mutations.RawText)), Check, Harness.Quote, seconds, seed);

    public static void Check(string text)
    {
        var p = new PlayerSave();
        // A text reported as damaged is an accepted outcome, and there is nothing to compare.
        if (PlayerSaveJson.Read(text, p).Damaged) return;
        var first = PlayerSaveJson.Write(p);
        var back = new PlayerSave();
        // Stricter than the first read: on text the writer made, any error at all is a failure.
        if (PlayerSaveJson.Read(first, back).Error is { } error) throw new FuzzFailure($"its own text does not read back ({error}): {first}");
        var second = PlayerSaveJson.Write(back);
        if (second != first) throw new FuzzFailure($"written twice, differs:\n{first}\n{second}");
    }
}
