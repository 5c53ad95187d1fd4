using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Motor;

/// <summary>
/// Finds out whether OpenGL on this display is drawn by the processor, without loading the driver into this process:
/// once loaded, a driver stays, and one in software brings a compiler library of some 60 MB. The question is put to a
/// process of its own, a copy of this program started for it, and the answer is kept per machine, display and
/// window system, so that later launches need not ask.
/// </summary>
public static unsafe class DriverProbe
{
    private const string AskVariable = "MOTOR_DRIVER_PROBE";
    private const string AnswerPrefix = "renderer: ";
    private const uint VendorName = 0x1F00;
    private const uint RendererName = 0x1F01;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // An answer older than this is still taken, and checked again for the next launch.
    private static readonly TimeSpan Freshness = TimeSpan.FromDays(1);

    // The settings by which the window system's GL library picks a driver.
    private static readonly string[] DriverVariables =
    [
        "LIBGL_ALWAYS_SOFTWARE",
        "LIBGL_ALWAYS_INDIRECT",
        "LIBGL_DRIVERS_PATH",
        "GALLIUM_DRIVER",
        "MESA_LOADER_DRIVER_OVERRIDE",
        "__GLX_VENDOR_LIBRARY_NAME",
        "__EGL_VENDOR_LIBRARY_FILENAMES",
        "__NV_PRIME_RENDER_OFFLOAD",
        "DRI_PRIME",
    ];

    private static bool _canAsk;

    /// <summary>
    /// Call this first in a program's entry point. In the copy started to probe the driver, it answers and ends the
    /// process; in any other, it lets the window ask such a copy. A program that does not call it loads the driver
    /// into itself to find out.
    /// </summary>
    public static void AnswerIfAsked()
    {
        if (Environment.GetEnvironmentVariable(AskVariable) != "1")
        {
            _canAsk = true;
            return;
        }
        var renderer = Answer();
        Console.Out.WriteLine(AnswerPrefix + (renderer ?? ""));
        Console.Out.Flush();
        Environment.Exit(renderer is null ? 1 : 0);
    }

    /// <summary>Whether a GL renderer of this name draws on the processor.</summary>
    public static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("lavapipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Microsoft Basic Render", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);

    /// <summary>The name of the renderer of the current GL context, or null.</summary>
    internal static string? CurrentRenderer() => CurrentString(RendererName);

    /// <summary>The maker of the driver of the current GL context, or null.</summary>
    internal static string? CurrentVendor() => CurrentString(VendorName);

    private static string? CurrentString(uint name)
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(name));
    }

    /// <summary>
    /// The renderer that a GL window here would get, as remembered or asked of a copy of this program, or null where
    /// that cannot be found out without loading the driver here. Call it once SDL's video is up.
    /// </summary>
    internal static string? FindRenderer() =>
        // Whether the driver changed is a fact of this machine, not of the game's clock.
        Find(NotesFile(), Key(), TimeProvider.System.GetUtcNow(), _canAsk ? Ask : null, later: Background);

    /// <summary>
    /// The answer noted under this key, asking for it where there is none; one that is no longer fresh is taken, and
    /// asked again for the next time through <paramref name="later"/>.
    /// </summary>
    /// <param name="ask">How to ask, if this program can; it answers null when it could not find out.</param>
    internal static string? Find(string file, string key, DateTimeOffset now, Func<string?>? ask, Action<Action> later)
    {
        if (Read(file, key) is { } remembered)
        {
            if (now - remembered.At > Freshness && ask is not null)
                later(() => AskAndRemember(file, key, now, ask));
            return remembered.Renderer;
        }
        return ask is null ? null : AskAndRemember(file, key, now, ask);
    }

    private static void Background(Action work) => Task.Run(work).Forget();

    private static string? AskAndRemember(string file, string key, DateTimeOffset now, Func<string?> ask)
    {
        var renderer = ask();
        if (renderer is not null)
            Remember(file, key, renderer, now);
        return renderer;
    }

    // Run in the probing copy: a hidden window of one pixel, its context, and the renderer's name.
    private static string? Answer()
    {
        WindowHost.ConnectToDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow(
            "probe",
            1,
            1,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (window is null)
            return null;
        var gl = SDL_GL_CreateContext(window);
        var renderer = gl is null ? null : CurrentRenderer();
        if (gl is not null)
            SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return renderer;
    }

    private static string? Ask()
    {
        var (program, arguments) = ThisProgram();
        if (program is null)
            return null;
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment[AskVariable] = "1";
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                Log.Warning("The graphics driver did not answer in time; the window asks it itself.");
                return null;
            }
            var line = output.Result.Split('\n').FirstOrDefault(line => line.StartsWith(AnswerPrefix));
            return process.ExitCode == 0 && line is not null ? line[AnswerPrefix.Length..].Trim() : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not ask the graphics driver apart: {error.Message}");
            return null;
        }
    }

    // The program as it was started: its own executable, or the runtime's host with the program's assembly.
    private static (string? Program, IEnumerable<string> Arguments) ThisProgram()
    {
        var path = Environment.ProcessPath;
        if (path is null)
            return (null, []);
        var isHost = Path.GetFileNameWithoutExtension(path) == "dotnet";
        var assembly = Environment.GetCommandLineArgs().FirstOrDefault();
        return isHost
            ? assembly is { Length: > 0 } && File.Exists(assembly)
                ? (path, [assembly])
                : (null, [])
            : (path, []);
    }

    /// <summary>What the answer depends on: the machine, the window system and its display, and the driver's settings.</summary>
    private static string Key()
    {
        var parts = new List<string>
        {
            Environment.MachineName,
            SDL_GetCurrentVideoDriver() ?? "",
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "",
            Environment.GetEnvironmentVariable("DISPLAY") ?? "",
        };
        foreach (var name in DriverVariables)
            parts.Add(Environment.GetEnvironmentVariable(name) is { } value ? $"{name}={value}" : "");
        // A tab or a line's end would break the notes' lines.
        return string.Join(' ', parts).Replace('\t', ' ').Replace('\n', ' ');
    }

    private static string NotesFile()
    {
        var cache =
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                )
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cache, "motor", "graphics-drivers.tsv");
    }

    private readonly record struct Note(string Renderer, DateTimeOffset At);

    private static Note? Read(string file, string key)
    {
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                if (line.Split('\t') is [var found, var renderer, var seconds] && found == key)
                    return long.TryParse(seconds, CultureInfo.InvariantCulture, out var at)
                        ? new Note(renderer, DateTimeOffset.FromUnixTimeSeconds(at))
                        : null;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        return null;
    }

    private static void Remember(string file, string key, string renderer, DateTimeOffset now)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var others = File.Exists(file)
                ? File.ReadLines(file).Where(line => !line.StartsWith(key + '\t')).ToList()
                : [];
            others.Add($"{key}\t{renderer.Replace('\t', ' ')}\t{now.ToUnixTimeSeconds()}");
            // Written beside and moved over, so that a launch at the same time reads the old lines or the new.
            var written = $"{file}.{Environment.ProcessId}";
            File.WriteAllLines(written, others);
            File.Move(written, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Could not note the graphics driver's answer: {error.Message}");
        }
    }
}
