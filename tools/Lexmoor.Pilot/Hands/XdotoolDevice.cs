/*
 * Runs the xdotool program once for each action, turning stage points into window pixels and Key
 * values into the key names that xdotool knows. Every action goes through Run, which blocks until
 * the program has ended and the delivery pause is over, so actions arrive in the order they were
 * called.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Lexmoor.Pilot;

/// <summary>Works the X server's own pointer and keyboard, so that events take the whole way through the window.</summary>
internal sealed class XdotoolDevice(WindowHost host) : IDevice
{
    // Long enough for the server to pass an event on before the next frame asks for it.
    private static readonly TimeSpan Delivery = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// Looked up once and then kept; --sync makes the search wait for the window to appear, and
    /// only the first match is used.
    /// </summary>
    private string WindowId =>
        field ??= Run("search", "--sync", "--pid", $"{Environment.ProcessId}", "--onlyvisible").Split('\n')[0];

    public void Move(Vector2 point)
    {
        var pixel = Vector2.Round(host.ToWindow(point));
        // The "--" keeps a negative coordinate from being read as an option.
        Run("mousemove", "--window", WindowId, "--", $"{pixel.X}", $"{pixel.Y}");
    }

    /// <summary>
    /// The point goes unused: xdotool presses wherever the pointer is, so a Move must come first.
    /// </summary>
    public void SetButton(Vector2 point, bool down) => Run(down ? "mousedown" : "mouseup", "1");

    public void Press(Key key, KeyModifiers modifiers)
    {
        var control = modifiers.HasFlag(KeyModifiers.Control) ? "ctrl+" : "";
        var shift = modifiers.HasFlag(KeyModifiers.Shift) ? "shift+" : "";
        // Letters go in lower case because xdotool would add Shift to a capital: Control with V
        // becomes "ctrl+v".
        var name = key switch
        {
            Key.Enter => "Return",
            Key.Backspace => "BackSpace",
            Key.Backquote => "grave",
            Key.A or Key.C or Key.V or Key.X => key.ToString().ToLowerInvariant(),
            _ => key.ToString(),
        };
        Run("windowfocus", WindowId, "key", control + shift + name);
    }

    public void Type(string text) => Run("windowfocus", WindowId, "type", "--", text);

    private static string Run(params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true }
            )!;
            // Read before waiting, since a full output pipe would block the child and the wait
            // would never end.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Thread.Sleep(Delivery);
            return process.ExitCode == 0 ? output : throw new PilotException($"xdotool {arguments[0]} failed");
        }
        catch (Win32Exception)
        {
            throw new PilotException("xdotool is not installed (Debian: apt-get install xdotool)");
        }
    }
}
