namespace Corvane.DebugPanels.Logging;

/// <summary>How an entry is written as text.</summary>
public sealed class LogExportOptions
{
    public const string DefaultTimeStampFormat = "yyyy'-'MM'-'dd' 'HH':'mm':'ss.fff";

    public bool IncludeColorTags { get; set; }
    public bool IncludeStackTrace { get; set; }
    public bool IncludeTimeStamp { get; set; }
    public bool IncludeLogType { get; set; }
    public string? TimeStampFormat { get; set; }
    public FilterLogMessageStringCallback? FilterLogMessageStringCallbacks { get; set; }
    public bool IncludeCount { get; set; } = true;
    public string LogColor { get; set; } = "white";
    public string WarningColor { get; set; } = "yellow";
    public string ErrorColor { get; set; } = "red";
    public string AssertionColor { get; set; } = "purple";
    public string ExceptionColor { get; set; } = "orange";
}
