using System.Reflection;
using Lexmoor.Desktop;

namespace LexmoorPrototype.Tests;

public sealed class SeparationTests
{
    [Fact]
    public void The_live_game_never_references_the_prototype()
    {
        var seen = new HashSet<string>();
        var queue = new Queue<Assembly>([typeof(LxApp).Assembly, typeof(Lexmoor.Backend.BackendHost).Assembly]);
        while (queue.TryDequeue(out var assembly))
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                Assert.NotEqual(typeof(Engine).Assembly.GetName().Name, name.Name);
                if (
                    name.Name!.StartsWith("Lexmoor", StringComparison.Ordinal)
                    || name.Name is "Motor" or "Vantorra"
                    || name.Name.StartsWith("Corvane", StringComparison.Ordinal)
                )
                    if (seen.Add(name.Name))
                        queue.Enqueue(Assembly.Load(name));
            }
        Assert.Contains("Motor", seen);
    }

    [Theory]
    [InlineData(new[] { "--data", "/games/lexmoor", "--prototype" }, "/games/lexmoor/prototype")]
    [InlineData(new[] { "--data", "/games/lexmoor" }, "/games/lexmoor")]
    public void The_prototype_keeps_its_profile_inside_the_games_folder_and_apart_from_its_save(
        string[] args,
        string folder
    )
    {
        var options = LaunchOptions.Parse(args);
        Assert.Equal(folder, options.RunFolder.Replace('\\', '/'));
        Assert.Equal("/games/lexmoor", options.DataFolder.Replace('\\', '/'));
    }
}
