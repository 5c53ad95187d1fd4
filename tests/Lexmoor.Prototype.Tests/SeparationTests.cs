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
}
