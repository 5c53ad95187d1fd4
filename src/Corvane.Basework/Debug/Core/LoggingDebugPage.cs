using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>The platform's log level and whether its lines carry stack traces.</summary>
[BaseworkDebugPage("Logging")]
public sealed class LoggingDebugPage : BaseworkAppDebugPage
{
    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        page.Group("Logging")
            .AddDropDown(
                "Log Level",
                ["Verbose", "Info", "Warnings", "Errors", "Exceptions"],
                choice =>
                {
                    BWDebug.LogLevel = choice switch
                    {
                        "Exceptions" => BWLogLevel.Exceptions,
                        "Errors" => BWLogLevel.Errors,
                        "Warnings" => BWLogLevel.Warnings,
                        "Info" => BWLogLevel.Info,
                        _ => BWLogLevel.Verbose,
                    };
                    BWDebug.SaveLogLevel();
                },
                () =>
                    BWDebug.LogLevel is >= BWLogLevel.Info and <= BWLogLevel.Exceptions
                        ? BWDebug.LogLevel.ToString()
                        : "Verbose"
            )
            .AddBoolInput(
                "Show Stack Traces for Logs",
                () => BWDebug.EnableStackTraceInLogs,
                value => BWDebug.EnableStackTraceInLogs = value
            );
    }
}
