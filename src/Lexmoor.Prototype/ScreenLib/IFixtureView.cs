namespace LexmoorPrototype;

/// <summary>A view that is a component of the scene.</summary>
public interface IFixtureView<in T> : IView<T>
    where T : class
{
    Node SceneNode { get; }
}
