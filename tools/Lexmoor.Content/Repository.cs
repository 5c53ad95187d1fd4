namespace Lexmoor.Content;

/// <summary>The checkout that the tool was built in, which is where it reads and writes.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content(params ReadOnlySpan<string> path) => Path.Combine([Root, "content", .. path]);

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The content tool must be run from a checkout.")
        : File.Exists(Path.Combine(folder.FullName, "Lexmoor.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
