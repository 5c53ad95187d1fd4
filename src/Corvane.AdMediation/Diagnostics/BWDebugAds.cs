/*
 * Forwards ad messages to BWDebug on one fixed channel, with an optional tag in front; exceptions
 * are passed on alone, without channel or tag.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>The ad library's log channel.</summary>
public static class BWDebugAds
{
    private const string Channel = "bw.max-ads";

    public static void Log(string message, string? tag = null) => BWDebug.Log(FormatTag(tag) + message, Channel);

    public static void LogWarning(string message, string? tag = null) =>
        BWDebug.LogWarning(FormatTag(tag) + message, Channel);

    public static void LogError(string message, string? tag = null) =>
        BWDebug.LogError(FormatTag(tag) + message, Channel);

    public static void LogException(Exception exception) => BWDebug.LogException(exception);

    public static void LogHandledException(Exception exception) => BWDebug.LogHandledException(exception);

    /// <summary>
    /// The tag "Load" gives "[Load] "; null or empty adds nothing, so the message stays unchanged.
    /// </summary>
    public static string FormatTag(string? tag) => string.IsNullOrEmpty(tag) ? "" : $"[{tag}] ";
}
