using System.Diagnostics;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Bench;

/// <summary>The stored profile's writer and reader on a played profile: microseconds and bytes per call.</summary>
static class ProfileBench
{
    public static void Run(int calls = 20_000)
    {
        var p = Played();
        var text = PlayerSaveJson.Write(p);
        Console.WriteLine($"profile document: {text.Length} characters");
        Measure("write", calls, () => PlayerSaveJson.Write(p));
        Measure("read", calls, () => PlayerSaveJson.Read(text, new PlayerSave()));
    }

    // The best of ten rounds: the machine's other work only ever adds time.
    static void Measure(string what, int calls, Action call)
    {
        for (int i = 0; i < 2000; i++) call();
        double best = double.MaxValue, bytes = 0;
        for (int round = 0; round < 10; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < calls / 10; i++) call();
            clock.Stop();
            best = Math.Min(best, clock.Elapsed.TotalMicroseconds / (calls / 10));
            bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / (calls / 10);
        }
        Console.WriteLine($"  {what}: {best:0.00} us (best of 10 rounds), {bytes:0} B per call");
    }

    // A profile after some play: six guns, five quests with texts, nine achievements, thirty missions won.
    internal static PlayerSave Played()
    {
        var p = new PlayerSave { gold = 123_456, dollar = 9_876_543, exp = 54_321, sensitive = 0.35f };
        p.arrListOwnGun = Enumerable.Range(1, 6).Select(i => new GunSave((YLGun)i, i <= 2, i % 4, 120 * i, i <= 2 ? i : 1)).ToArray();
        p.arrlistQuests = Enumerable.Range(0, 5).Select(i => new QuestModel((QuestType)(i + 1), true,
            new LanString("Kill {0} zombies 爆头", (10 * i).ToString()), 10 * i, 5, 2500) { currentCount = i, receiveDay = 359 }).ToArray();
        p.listArchievement = Enumerable.Range(1, 9).Select(i => new ArchievementSave((ArchievementType)i, 17 * i, i % 3)).ToList();
        p.listTrainingMileStone = new List<long> { 1_767_225_600, 1_767_229_200 };
        p.listFinishedMissionsIdx = Enumerable.Range(0, 30).ToList();
        return p;
    }
}
