/*
 * Draws up to four boxes of text in the top right corner: frame rate, CPU time, GPU time and
 * memory. Create puts an LxFpsMonitor and this display on one node, OnAttach builds the boxes
 * once, and OnLateUpdate refreshes their text and layout from the monitor. The monitor samples in
 * its OnUpdate, so the figures drawn already include the current frame.
 */
using System.Globalization;

namespace LexmoorSolitaire.Cheat;

/// <summary>The frame-rate readout at the top right of the screen, with the frame figures below it when asked.</summary>
/// <remarks>The frame rate is drawn whenever the readout is active; the dev menu switches the whole readout off.</remarks>
public sealed class LxFpsDisplay : Component
{
    /// <summary>
    /// These four sizes are in screen pixels; Place multiplies them by the unit factor before use.
    /// </summary>
    private const float FpsWidth = 160;
    private const float StatsWidth = 250;
    private const float BoxHeight = 35;
    private const float FontPixels = 28;

    /// <summary>
    /// Filled in OnAttach. An index means the same row in both arrays: 0 frame rate, 1 CPU, 2 GPU,
    /// 3 memory.
    /// </summary>
    private readonly Label[] _labels = new Label[4];
    private readonly Node[] _boxes = new Node[4];
    private LxFpsMonitor? _monitor;

    public LxFpsMonitor FPSMonitor
    {
        get => _monitor ?? throw new InvalidOperationException("The readout has no frame-rate monitor.");
        set => _monitor = value;
    }

    public bool ShowFps { get; set; } = true;
    public bool ShowFrameStats { get; set; }

    /// <summary>Pixels from the top edge and from the right edge.</summary>
    public float Top { get; set; } = 10;
    public float Indent { get; set; } = 10;

    public static LxFpsDisplay Create(Node parent)
    {
        var node = new Node("FrameRate").Stretched();
        node.SortOrder = 30001;
        parent.AddChild(node);
        var monitor = node.Add(new LxFpsMonitor());
        // The monitor is set in the initializer, before the display is attached, because
        // OnLateUpdate reads FPSMonitor and its getter throws while none is set.
        var display = node.Add(new LxFpsDisplay { FPSMonitor = monitor });
        return display;
    }

    /// <summary>The texts shown now, the frame rate first.</summary>
    public IEnumerable<string> Texts =>
        _boxes.Where(box => box?.ActiveSelf == true).Select(box => box.GetInChildren<Label>()!.Text);

    protected override void OnAttach()
    {
        for (var i = 0; i < _boxes.Length; i++)
        {
            _boxes[i] = Node.AddChild(
                new Node(i == 0 ? "Fps" : "Stat").With(new Image { Color = new Color(0.14f, 0.11f, 0.27f, 0.85f) })
            );
            _labels[i] = _boxes[i]
                .AddChild(new Node("Text").Stretched())
                .Add(
                    new Label
                    {
                        Color = Color.White,
                        Alignment = TextAlign.Center,
                        VerticalAlignment = VerticalAlign.Middle,
                        Literal = true,
                    }
                );
        }
    }

    protected override void OnLateUpdate()
    {
        var monitor = FPSMonitor;
        // Layout units per screen pixel. With 2 pixels per unit this is 0.5, so the 160-pixel box
        // is 80 units wide. It is worked out afresh each time, so the layout follows a change of
        // PixelsPerUnit.
        var unit = 1 / Screen.PixelsPerUnit;
        Place(
            0,
            true,
            FpsWidth,
            0,
            string.Format(CultureInfo.InvariantCulture, "{0:0.00} fps", monitor.GetRecentAvgFps()),
            unit
        );
        // CpuTime is not a number until the recorder has a frame, and 0 is shown meanwhile.
        var cpu = double.IsFinite(monitor.CpuTime) ? monitor.CpuTime : 0;
        Place(
            1,
            ShowFrameStats,
            StatsWidth,
            1,
            string.Format(CultureInfo.InvariantCulture, "CPU: {0:0:00.00} ms", cpu),
            unit
        );
        Place(
            2,
            ShowFrameStats,
            StatsWidth,
            2,
            string.Format(CultureInfo.InvariantCulture, "GPU: {0:0:00.00} ms", monitor.GpuTime),
            unit
        );
        Place(
            3,
            ShowFrameStats,
            StatsWidth,
            3,
            string.Format(CultureInfo.InvariantCulture, "MEM: {0} MB", monitor.MemoryUsage),
            unit
        );
    }

    // A box of the given size in pixels, its top right corner kept at the readout's offsets.
    private void Place(int index, bool shown, float width, int row, string text, float unit)
    {
        var box = _boxes[index];
        box.SetActive(shown);
        // A hidden box keeps its old text and place; both are brought up to date in the same call
        // that shows it again.
        if (!shown)
            return;
        box.Size = new Vector2(width, BoxHeight) * unit;
        // The offsets are negative because they run left and down from the top right corner. With
        // the default Top of 10, row 2 starts 10 + 2 * 35 = 80 pixels down.
        box.Docked(Anchor.TopRight, -Indent * unit, -(Top + row * BoxHeight) * unit);
        _labels[index].FontSize = FontPixels * unit;
        if (_labels[index].Text != text)
            _labels[index].Text = text;
    }
}
