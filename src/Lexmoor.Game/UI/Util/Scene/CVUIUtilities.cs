using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>The screen's safe area in a canvas's units, and a few helpers for tracing who called and where a node sits.</summary>
public static class CVUIUtilities
{
    /// <summary>
    /// The safe area and the size of a canvas, in the canvas's units. When the canvas does not cover the whole
    /// screen, or is smaller than the safe area, the safe area is taken as the whole canvas and the answer is false.
    /// </summary>
    public static bool GetSafeAreaAndScreenSize(Node canvas, out Rect safeArea, out Vector2 canvasSize)
    {
        var pixels = canvas.WorldRect.Size * Screen.PixelsPerUnit;
        canvasSize = canvas.Size;
        var safe = Screen.SafeArea;
        var safePixels = new Rect(
            (safe.Min - Screen.Rect.Min) * Screen.PixelsPerUnit,
            safe.Size * Screen.PixelsPerUnit
        );
        if (
            MathF.Round(pixels.X) != Screen.PixelWidth
            || MathF.Round(pixels.Y) != Screen.PixelHeight
            || pixels.X < safePixels.Width
            || pixels.Y < safePixels.Height
        )
        {
            safeArea = new Rect(Vector2.Zero, canvasSize);
            return false;
        }
        var scale = canvasSize / pixels;
        safeArea = new Rect(safePixels.Min * scale, safePixels.Size * scale);
        return true;
    }

    /// <summary>Logs the description, then the method that called this and the one that called that.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogMethod(string desc)
    {
        var trace = new StackTrace(1);
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(desc))
            text.Append(desc);
        text.Append('\n').Append(NameOf(trace.GetFrame(0))).Append('\n').Append(NameOf(trace.GetFrame(1)));
        Log.Info(text.ToString());
    }

    /// <summary>
    /// The description on its own line, then one line per method on the stack from the caller outward,
    /// skipping the first <paramref name="offset"/> of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string CallStackMethods(string desc, int offset)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(desc))
            text.Append(desc).Append('\n');
        var frames = new StackTrace(1).GetFrames();
        foreach (var frame in frames.Skip(offset))
            text.Append(NameOf(frame)).Append('\n');
        return text.ToString();
    }

    /// <summary>Logs the stack from the method that calls this outward.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogCallStackMethods(string desc) => Log.Info(CallStackMethods(desc, 1));

    /// <summary>A node's placement as six lines of quoted, comma-separated fields, to paste into a spreadsheet.</summary>
    public static string CSVRectTransform(Node rect)
    {
        var local = rect.Rect;
        return string.Join(
            '\n',
            Line("anchoredPosition", rect.AnchoredPosition.X, rect.AnchoredPosition.Y),
            Line("anchorMin", rect.AnchorMin.X, rect.AnchorMin.Y),
            Line("anchorMax", rect.AnchorMax.X, rect.AnchorMax.Y),
            Line("pivot", rect.Pivot.X, rect.Pivot.Y),
            Line("sizeDelta", rect.SizeDelta.X, rect.SizeDelta.Y),
            Line("rect", local.X, local.Y, local.Width, local.Height)
        );

        static string Line(string name, params float[] values) =>
            string.Join(
                ',',
                new[] { name }
                    .Concat(values.Select(value => value.ToString(CultureInfo.InvariantCulture)))
                    .Select(field => $"\"{field}\"")
            );
    }

    private static string NameOf(StackFrame? frame) =>
        frame?.GetMethod() is { } method ? $"{method.DeclaringType?.Name}.{method.Name}" : "";
}
