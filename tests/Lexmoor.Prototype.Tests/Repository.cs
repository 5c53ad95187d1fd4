/*
 * Finds the checkout by climbing from the test binaries' folder to the first one that holds
 * Lexmoor.slnx, and throws once there is no parent left to try.
 */
namespace LexmoorPrototype.Tests;

/// <summary>The checkout that the tests were built in.</summary>
internal static class Repository
{
    public static string Root { get; } = Find(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    private static string Find(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests must run from a checkout.")
        : File.Exists(Path.Combine(folder.FullName, "Lexmoor.slnx")) ? folder.FullName
        : Find(folder.Parent);
}
