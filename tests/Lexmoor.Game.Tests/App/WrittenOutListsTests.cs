namespace LexmoorSolitaire.Tests;

/// <summary>The layer sets, features and greetings are listed by hand so that a launch does not load every type.</summary>
public sealed class WrittenOutListsTests
{
    [Fact]
    public void EachListNamesEveryKindOnce()
    {
        AssertListsEvery<ILayerSet>(LayerCatalog.Sets);
        AssertListsEvery<ILxFeature>(LxFeatures.All);
        AssertListsEvery<ILxHomeGreeting>(LxHomeGreetings.All);
    }

    private static void AssertListsEvery<T>(IEnumerable<T> listed)
        where T : class
    {
        var kinds = typeof(T)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal);
        Assert.Equal(kinds, listed.Select(item => item.GetType().FullName).Order(StringComparer.Ordinal));
    }
}
