using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The pictures painted in code, kept on disk between runs so a returning player's first frames read them instead
/// of painting them (the start panel's plates, the mission HUD's panels). One file per picture under the data
/// folder, in a folder named after the build that painted them, so a changed painter never meets an old picture.
/// A file that is short, damaged or not the picture asked for is ignored, painted again and written over; writes
/// go to a temporary file renamed into place, so a run cut short leaves no half picture. Off until opened.
/// </summary>
public static class PictureStore
{
    const uint Magic = 0x58504F48;   // "HOPX"
    const ushort FormatVersion = 1;
    const int MaxSide = 8192;

    static volatile string? folder;

    /// <summary>The folder in use, or none while the store is off.</summary>
    public static string? Folder => folder;

    /// <summary>
    /// Turns the store on under <paramref name="dataDir"/>; the pictures of other builds are removed behind the
    /// first frames. False (the store stays off) when the folder cannot be made.
    /// </summary>
    public static bool Open(string dataDir)
    {
        var root = Path.Combine(dataDir, "cache", "pictures");
        var mine = Path.Combine(root, BuildKey());
        try { Directory.CreateDirectory(mine); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Detail($"Pictures are painted every run: {root} cannot be used ({e.Message})");
            return false;
        }
        folder = mine;
        ThreadPool.UnsafeQueueUserWorkItem(_ => Tidy(root, mine), null);
        return true;
    }

    /// <summary>Turns the store off (tests).</summary>
    public static void Close() => folder = null;

    /// <summary>The kept picture of that name, or none (never kept, another build's, damaged).</summary>
    public static ImageData? TryRead(string name)
    {
        var dir = folder;
        if (dir == null) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(PathOf(dir, name)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return Decode(bytes, name);
    }

    /// <summary>Writes the picture behind the caller (a worker thread); a failed write only means it is painted next run too.</summary>
    public static void Keep(string name, ImageData image)
    {
        var dir = folder;
        if (dir == null) return;
        var bytes = Encode(name, image);
        ThreadPool.UnsafeQueueUserWorkItem(_ => Write(PathOf(dir, name), bytes), null);
    }

    static void Write(string path, byte[] bytes)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception) { }
        }
    }

    internal static byte[] Encode(string name, ImageData image)
    {
        var key = Encoding.UTF8.GetBytes(name);
        var label = Encoding.UTF8.GetBytes(image.Name);
        int head = 4 + 2 + 2 + key.Length + 4 + 4 + 2 + label.Length + 8;
        var bytes = new byte[head + image.Pixels.Length];
        var s = bytes.AsSpan();
        int at = 0;
        BinaryPrimitives.WriteUInt32LittleEndian(s[at..], Magic); at += 4;
        BinaryPrimitives.WriteUInt16LittleEndian(s[at..], FormatVersion); at += 2;
        BinaryPrimitives.WriteUInt16LittleEndian(s[at..], (ushort)key.Length); at += 2;
        key.CopyTo(s[at..]); at += key.Length;
        BinaryPrimitives.WriteInt32LittleEndian(s[at..], image.Width); at += 4;
        BinaryPrimitives.WriteInt32LittleEndian(s[at..], image.Height); at += 4;
        BinaryPrimitives.WriteUInt16LittleEndian(s[at..], (ushort)label.Length); at += 2;
        label.CopyTo(s[at..]); at += label.Length;
        image.Pixels.CopyTo(s[(at + 8)..]);
        BinaryPrimitives.WriteUInt64LittleEndian(s[at..], Checksum(s[..at], s[(at + 8)..]));
        return bytes;
    }

    internal static ImageData? Decode(byte[] bytes, string name)
    {
        try
        {
            var s = bytes.AsSpan();
            int at = 0;
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[at..]) != Magic) return null; at += 4;
            if (BinaryPrimitives.ReadUInt16LittleEndian(s[at..]) != FormatVersion) return null; at += 2;
            int keyLength = BinaryPrimitives.ReadUInt16LittleEndian(s[at..]); at += 2;
            if (Encoding.UTF8.GetString(s.Slice(at, keyLength)) != name) return null; at += keyLength;
            int w = BinaryPrimitives.ReadInt32LittleEndian(s[at..]); at += 4;
            int h = BinaryPrimitives.ReadInt32LittleEndian(s[at..]); at += 4;
            if (w is <= 0 or > MaxSide || h is <= 0 or > MaxSide) return null;
            int labelLength = BinaryPrimitives.ReadUInt16LittleEndian(s[at..]); at += 2;
            var label = Encoding.UTF8.GetString(s.Slice(at, labelLength)); at += labelLength;
            var pixels = s[(at + 8)..];
            if (pixels.Length != w * h * 4) return null;
            if (BinaryPrimitives.ReadUInt64LittleEndian(s[at..]) != Checksum(s[..at], pixels)) return null;
            return new ImageData(w, h, pixels.ToArray()) { Name = label };
        }
        catch (ArgumentOutOfRangeException) { return null; }   // a file cut short
        catch (ArgumentException) { return null; }             // text that is not UTF-8 where a name should be
    }

    // FNV-1a over the header and the pixels, eight bytes at a time: a damaged or cut file does not pass.
    static ulong Checksum(ReadOnlySpan<byte> head, ReadOnlySpan<byte> pixels) => Fnv(Fnv(14695981039346656037UL, head), pixels);

    static ulong Fnv(ulong h, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var w in words) h = (h ^ w) * 1099511628211UL;
        for (int i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 1099511628211UL;
        return h;
    }

    // The painters' build: the game's and the engine's assemblies and the runtime (a seeded noise is the runtime's).
    static string BuildKey()
    {
        var a = typeof(PictureStore).Assembly.ManifestModule.ModuleVersionId;
        var b = typeof(ImageData).Assembly.ManifestModule.ModuleVersionId;
        var text = $"{a:N}{b:N}{Environment.Version}";
        ulong h = 14695981039346656037UL;
        foreach (var c in text) h = (h ^ c) * 1099511628211UL;
        return h.ToString("x16");
    }

    static string PathOf(string dir, string name)
    {
        // Names hold sizes and flags ("panel_120x40_10_False"); the file is named by their hash, the name kept inside.
        ulong h = 14695981039346656037UL;
        foreach (var c in name) h = (h ^ c) * 1099511628211UL;
        return Path.Combine(dir, h.ToString("x16") + ".px");
    }

    // Other builds' folders and temporary files a cut run left behind.
    static void Tidy(string root, string mine)
    {
        try
        {
            foreach (var d in Directory.EnumerateDirectories(root))
                if (!string.Equals(Path.GetFullPath(d), Path.GetFullPath(mine), StringComparison.Ordinal)) Directory.Delete(d, recursive: true);
            // Old ones only: a fresh one is this run's write on its way to its name.
            foreach (var t in Directory.EnumerateFiles(mine, "*.tmp"))
                if (File.GetLastWriteTimeUtc(t) < DateTime.UtcNow.AddMinutes(-5)) File.Delete(t);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
