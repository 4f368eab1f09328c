/*
 * Tests the stateless helpers in Utils (child search, number formatting, text decoding) and those
 * that read its replaceable static clock. Tests that need scene objects or the clock create a
 * HeadlessHost first; the others call the helpers directly. The clock is process-wide state, so
 * one test confirms that a value left in it does not reach the next host.
 */
using System.Text;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.TestSupport.Time;

namespace Holdout.Game.Tests.Core;

public class UtilsTests
{

    static GameObject Child(GameObject parent, string name) => new(name, parent.Transform);

    [Fact]
    public void FindDeepChild_prefers_a_direct_child_then_searches_depth_first_in_child_order()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Shop");
        var row = Child(root, "Row");
        var cell = Child(row, "Cell");
        var deep = Child(cell, "PriceCost");
        var row2 = Child(root, "Row2");
        // Two levels down, against three for the one under Row/Cell. Depth-first order finishes
        // Row before looking at Row2, so the deeper one is found first.
        var shallowLater = Child(row2, "PriceCost");

        Assert.Same(deep.Transform, Utils.FindDeepChild(root.Transform, "PriceCost"));

        // Added last, after both deeper matches, yet it wins because direct children are tried
        // before any descent.
        var direct = Child(root, "PriceCost");
        Assert.Same(direct.Transform, Utils.FindDeepChild(root.Transform, "PriceCost"));
        // A name with a slash is followed as a path from the root.
        Assert.Same(cell.Transform, Utils.FindDeepChild(root.Transform, "Row/Cell"));
        Assert.Null(Utils.FindDeepChild(root.Transform, "Nothing"));
        Assert.NotNull(shallowLater);
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(1200000L, "1,200,000")]
    [InlineData(-1200L, "-1,200")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    public void ToCommaSeperate_groups_by_three_in_any_culture(long n, string expected)
    {
        var was = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German groups digits with dots, so 1200000 would come out as 1.200.000 if the helper
            // followed the current culture.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(expected, Utils.ToCommaSeperate(n));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = was; }
    }

    /// <summary>
    /// The count covers digits and not the sign, so -5 at two digits becomes -05. Longer numbers
    /// are not cut, and a count of zero or less adds nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "05")]
    [InlineData(123, 2, "123")]
    [InlineData(-5, 2, "-05")]
    [InlineData(0, 3, "000")]
    [InlineData(7, 0, "7")]
    [InlineData(7, -3, "7")]
    public void PaddingZero_pads_to_the_digit_count(int n, int digits, string expected)
    {
        Assert.Equal(expected, Utils.PaddingZero(n, digits));
        Assert.Equal(expected, Utils.PaddingZero((long)n, digits));
    }

    [Fact]
    public void The_clock_helpers_read_the_local_wall_clock()
    {
        using var host = new HeadlessHost();
        Utils.clock = LocalClock.At(new DateTime(2024, 12, 31, 1, 2, 3));
        // 2024 is a leap year, so 31 December is day 366.
        Assert.Equal(366, Utils.GetCurrentDayOfYear());
        // Local wall-clock seconds: the same digits as that moment read as UTC.
        Assert.Equal(new DateTimeOffset(2024, 12, 31, 1, 2, 3, TimeSpan.Zero).ToUnixTimeSeconds(), Utils.GetSecondSineEpoch());
    }

    [Fact]
    public void An_engine_reset_puts_the_system_clock_back()
    {
        // Leaves a fixed clock behind as this first host is disposed; the second host must not see
        // it.
        using (new HeadlessHost()) Utils.clock = LocalClock.At(new DateTime(2000, 1, 1));
        using var host = new HeadlessHost();
        Assert.Same(TimeProvider.System, Utils.clock);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_downloaded_document_becomes_text_without_its_byte_order_mark(bool withBom)
    {
        var body = Encoding.UTF8.GetBytes("{\"maps\":[{\"mapName_CN\":\"城市\"}]}");
        // EF BB BF is the UTF-8 byte order mark. Left in, it would decode to an invisible
        // character ahead of the opening brace.
        var bytes = withBom ? new byte[] { 0xEF, 0xBB, 0xBF }.Concat(body).ToArray() : body;
        Assert.Equal("{\"maps\":[{\"mapName_CN\":\"城市\"}]}", Utils.GetJsonstringWithouBOM(bytes));
        // Input too short to hold a mark gives an empty string and does not throw.
        Assert.Equal("", Utils.GetJsonstringWithouBOM(Array.Empty<byte>()));
    }
}
