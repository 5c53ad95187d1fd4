namespace Lexmoor.Pilot;

/// <summary>
/// Where the programs of this checkout are built. A program runs from its own build folder, as a player runs it: a
/// Release build there carries its own runtime, compiled with it into one image, which a copy beside the program that
/// starts it lacks.
/// </summary>
public static class BuildFolders
{
    /// <summary>The root of the checkout that this program was built in.</summary>
    public static string Repository { get; } = FindRepository();

    /// <summary>The build folder of a project, such as "tools/Lexmoor.Pilot", of the same kind as this program's.</summary>
    public static string Of(string project) => Path.Combine(Repository, project, OwnBuild);

    // Such as bin/Release/net10.0/linux-x64: the part of this program's folder below its project.
    private static string OwnBuild
    {
        get
        {
            var folder = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
            var bin = folder.LastIndexOf($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}");
            return bin < 0
                ? throw new InvalidOperationException($"{folder} is not a build folder.")
                : folder[(bin + 1)..];
        }
    }

    private static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Lexmoor.slnx")))
                return folder.FullName;
        throw new InvalidOperationException($"{AppContext.BaseDirectory} is not in a checkout.");
    }
}
