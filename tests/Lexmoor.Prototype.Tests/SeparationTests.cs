/*
 * Walks the assembly references of the live game breadth-first to prove that none leads to the
 * prototype's assembly, and pins the prototype's profile folder to a subfolder of the data folder.
 */
using System.Reflection;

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
                // Compared before the filter below, so a forbidden reference fails at once.
                Assert.NotEqual(typeof(Engine).Assembly.GetName().Name, name.Name);
                // Only the family's own assemblies are loaded and searched further; the set keeps
                // shared or circular references from being queued twice.
                if (
                    name.Name!.StartsWith("Lexmoor", StringComparison.Ordinal)
                    || name.Name is "Motor" or "Vantorra"
                    || name.Name.StartsWith("Corvane", StringComparison.Ordinal)
                )
                    if (seen.Add(name.Name))
                        queue.Enqueue(Assembly.Load(name));
            }
        // Proves that the walk really followed references, since an empty walk would pass too.
        Assert.Contains("Motor", seen);
    }

    [Theory]
    [InlineData("/games/lexmoor", "/games/lexmoor/prototype")]
    [InlineData("data", "data/prototype")]
    public void The_prototype_keeps_its_profile_in_a_folder_of_its_own_inside_the_games(string data, string profile)
    {
        var folder = BootStrap.ProfileFolder(data).Replace('\\', '/');
        Assert.Equal(profile, folder);
        Assert.NotEqual(data, folder);
    }
}
