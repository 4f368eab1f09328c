/*
 * Exercises the on-disk picture store: what it keeps, reads back, rejects as damaged, clears out
 * and refuses to keep once closed. Each test has its own temporary data folder and opens the
 * process-wide store on it; Dispose then closes the store and deletes the folder. A kept file may
 * land on disk after the call that asked for it, so the tests wait for it through KeptFile. Names
 * come from Fresh, so neither SpriteCache nor the store can answer with a picture from an earlier
 * test.
 */
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;

namespace Holdout.Game.Tests.Content;

[Collection(nameof(PictureStoreTests))]   // the store is one per process: its tests take turns
public sealed class PictureStoreTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("holdout-pictures-").FullName;

    public void Dispose()
    {
        // The store is static, so it has to be closed here or it would stay open on a deleted
        // folder when the next test begins.
        PictureStore.Close();
        Directory.Delete(dataDir, recursive: true);
    }

    static ImageData Painted(int w, int h, byte seed)
    {
        var image = new ImageData(w, h) { Name = "plate" };
        // The cast wraps at 256, so seed 3 gives 3, 10, 17 and so on. The same size and seed give
        // the same bytes, which lets a test rebuild the expected picture instead of holding on to
        // it.
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(seed + i * 7);
        return image;
    }

    static string Fresh(string what) => $"test_{what}_{Guid.NewGuid():N}";

    static string KeptFile(string name)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            // Files are matched by content: Decode gives null for damaged bytes or another
            // picture's name, so such a file is passed over and the search repeats until the
            // deadline.
            var files = Directory.GetFiles(PictureStore.Folder!, "*.px").Where(f => PictureStore.Decode(File.ReadAllBytes(f), name) != null).ToList();
            if (files.Count == 1) return files[0];
            Thread.Sleep(10);
        }
        throw new TimeoutException($"{name} was never kept");
    }

    [Fact]
    public void A_picture_painted_once_is_read_back_by_the_next_run_without_painting()
    {
        Assert.True(PictureStore.Open(dataDir));
        string name = Fresh("panel");
        int paints = 0;
        // Nothing here calls Keep: the file that KeptFile finds next shows that the cache itself
        // hands a new painting to the store.
        var first = SpriteCache.Get(name, () => { paints++; return Painted(30, 7, 3); });
        KeptFile(name);

        // The store is asked directly, because SpriteCache could answer from memory and prove
        // nothing about the file.
        var read = PictureStore.TryRead(name);   // what a later process's cache would get
        Assert.NotNull(read);
        Assert.Equal((30, 7, "plate"), (read.Width, read.Height, read.Name));
        Assert.Equal(first.Image.Pixels, read.Pixels);
        Assert.Equal(1, paints);
    }

    public static TheoryData<string> Damages => new() { "cut short", "a pixel changed", "a header byte changed", "empty", "another picture's file" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_kept_picture_is_ignored_painted_again_and_written_over(string damage)
    {
        Assert.True(PictureStore.Open(dataDir));
        string name = Fresh("bar");
        PictureStore.Keep(name, Painted(16, 16, 9));
        var file = KeptFile(name);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short": bytes = bytes[..(bytes.Length - 5)]; break;
            // One flipped bit, 100 bytes from the end, leaves the length intact, so only a check
            // of the content can notice it.
            case "a pixel changed": bytes[^100] ^= 0x40; break;
            case "a header byte changed": bytes[4] ^= 1; break;
            case "empty": bytes = Array.Empty<byte>(); break;
            case "another picture's file": bytes = PictureStore.Encode("another", Painted(16, 16, 9)); break;
        }
        File.WriteAllBytes(file, bytes);
        Assert.Null(PictureStore.TryRead(name));

        int paints = 0;
        var sprite = SpriteCache.Get(name, () => { paints++; return Painted(16, 16, 9); });
        Assert.Equal(1, paints);
        Assert.Equal(Painted(16, 16, 9).Pixels, sprite.Image.Pixels);
        // The damaged file does not decode under this name, so KeptFile returns only once a good
        // one has taken its place.
        Assert.Equal(sprite.Image.Pixels, PictureStore.Decode(File.ReadAllBytes(KeptFile(name)), name)!.Pixels);
    }

    [Fact]
    public void Another_build_s_pictures_are_removed_and_a_closed_store_keeps_nothing()
    {
        var old = Path.Combine(dataDir, "cache", "pictures", "0123456789abcdef");
        Directory.CreateDirectory(old);
        File.WriteAllBytes(Path.Combine(old, "x.px"), new byte[] { 1, 2, 3 });
        Assert.True(PictureStore.Open(dataDir));
        // The old folder may go after Open has returned, hence a wait of up to 10 seconds instead
        // of an immediate check.
        Assert.True(SpinWait.SpinUntil(() => !Directory.Exists(old), TimeSpan.FromSeconds(10)));

        var mine = PictureStore.Folder!;
        PictureStore.Close();
        string name = Fresh("off");
        PictureStore.Keep(name, Painted(4, 4, 1));
        Assert.Null(PictureStore.TryRead(name));
        // Gives a write that was wrongly started time to reach the disk before the folder is
        // searched.
        Thread.Sleep(100);
        Assert.DoesNotContain(Directory.GetFiles(mine, "*.px"), f => PictureStore.Decode(File.ReadAllBytes(f), name) != null);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_store_leaves_it_off()
    {
        // A plain file stands where the data folder should be, so no directory can be made beneath
        // it.
        var file = Path.Combine(dataDir, "not-a-folder");
        File.WriteAllText(file, "");
        Assert.False(PictureStore.Open(file));
        Assert.Null(PictureStore.Folder);
    }
}
