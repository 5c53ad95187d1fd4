/*
 * Checks the notes file that saves asking the graphics driver at each launch. Find wraps
 * DriverProbe.Find with a fixed time, counts in _asked how often the driver is really asked, and
 * collects postponed work in _later, which runs when a test invokes it. Passing "never asked" as
 * the answer makes a needless question visible in the result.
 */
namespace Motor.Tests;

public sealed class DriverProbeTests : IDisposable
{
    private static readonly DateTimeOffset Monday = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Directory.CreateTempSubdirectory("driver-probe").FullName;
    private readonly List<Action> _later = [];
    private int _asked;

    /// <summary>
    /// The "notes" folder does not exist at first, so storing an answer has to create it. The
    /// property also hides the File class, which is why a test writes System.IO.File.
    /// </summary>
    private string File => Path.Combine(_folder, "notes", "drivers.tsv");

    public void Dispose() => TemporaryFolder.Remove(_folder);

    private string? Find(string key, DateTimeOffset now, string? answer) =>
        DriverProbe.Find(
            File,
            key,
            now,
            () =>
            {
                _asked++;
                return answer;
            },
            _later.Add
        );

    [Fact]
    public void An_answer_is_asked_for_once_per_display_and_kept_beside_the_others()
    {
        Assert.Equal("llvmpipe (LLVM 15)", Find("x11 :1", Monday, "llvmpipe (LLVM 15)"));
        Assert.Equal("AMD Radeon RX 6600", Find("x11 :0", Monday, "AMD Radeon RX 6600"));
        Assert.Equal(2, _asked);

        // After an hour the stored answers are still fresh: none is asked for again and no later
        // work is queued. Two keys show that the second answer did not overwrite the first.
        Assert.Equal("llvmpipe (LLVM 15)", Find("x11 :1", Monday.AddHours(1), "never asked"));
        Assert.Equal("AMD Radeon RX 6600", Find("x11 :0", Monday.AddHours(1), "never asked"));
        Assert.Equal(2, _asked);
        Assert.Empty(_later);
    }

    [Fact]
    public void An_old_answer_still_serves_and_is_asked_again_for_the_next_launch()
    {
        Find("x11 :0", Monday, "llvmpipe (LLVM 15)");

        Assert.Equal("llvmpipe (LLVM 15)", Find("x11 :0", Monday.AddDays(3), "Mesa Intel(R) UHD Graphics 620"));
        Assert.Equal(1, _asked);
        // At three days the old answer is returned at once and the question is merely queued.
        // Invoking it raises _asked to 2 and stores the new answer under a new time, so the next
        // call finds it fresh.
        Assert.Single(_later).Invoke();

        Assert.Equal("Mesa Intel(R) UHD Graphics 620", Find("x11 :0", Monday.AddDays(3), "never asked"));
        Assert.Equal(2, _asked);
    }

    [Fact]
    public void No_answer_is_kept_when_the_driver_could_not_be_asked()
    {
        // Neither a null answer nor a missing ask function is stored, so the third call asks
        // again. The second call has nothing to count, which leaves _asked at 2.
        Assert.Null(Find("x11 :0", Monday, answer: null));
        Assert.Null(DriverProbe.Find(File, "x11 :0", Monday, ask: null, _later.Add));
        Assert.Equal("llvmpipe (LLVM 15)", Find("x11 :0", Monday, "llvmpipe (LLVM 15)"));
        Assert.Equal(2, _asked);
    }

    [Fact]
    public void A_damaged_line_counts_as_no_answer()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        // The first line has a time that cannot be parsed, the second no tabs at all. Both are
        // skipped, and the new answer is stored and found by the next call.
        System.IO.File.WriteAllLines(File, ["x11 :0\tllvmpipe\tyesterday", "half a line"]);

        Assert.Equal("llvmpipe (LLVM 15)", Find("x11 :0", Monday, "llvmpipe (LLVM 15)"));
        Assert.Equal("llvmpipe (LLVM 15)", Find("x11 :0", Monday, "never asked"));
        Assert.Equal(1, _asked);
    }

    /// <summary>
    /// "LLVM" alone does not decide, since the Radeon driver names it as well.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Renderers_in_software_are_told_from_graphics_cards(string renderer, bool inSoftware) =>
        Assert.Equal(inSoftware, DriverProbe.IsSoftwareRenderer(renderer));
}
