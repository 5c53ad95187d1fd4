using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>A log that offers several named sources, of which the viewer shows one.</summary>
public interface ILogPublisher : IDisposable, IConsoleLogPublisher
{
    IReadOnlyList<string> GetSourceNames();

    int SourceIndex { get; set; }

    IReadOnlyList<ILogEntry> GetEntries();

    bool IsDirty { get; set; }

    void Clear();
}
