/*
 * Offers the test page and its sample messages as public calls that forward straight to
 * TestLogsPage. No state is kept here, and the messages can be emitted without adding the page
 * first.
 */
namespace Corvane.DebugPanels.Logging;

/// <summary>Adds the "Test Logs" page to an overlay.</summary>
public static class DebugComposerExtensions
{
    public const string TestLogsPageName = TestLogsPage.Name;

    public static void AddTestConsolePage(this IDebugComposer composer) => TestLogsPage.Add(composer);

    public static void EmitLogMessage() => TestLogsPage.EmitLogMessage();

    public static void EmitWarningMessage() => TestLogsPage.EmitWarningMessage();

    public static void EmitErrorMessage() => TestLogsPage.EmitErrorMessage();

    public static void EmitAssertion() => TestLogsPage.EmitAssertion();

    public static void EmitException() => TestLogsPage.EmitException();
}
