namespace LexmoorPrototype;

/// <summary>Moves its node with the scrolling of another, by a share of the other's travel on each axis.</summary>
public sealed class LibraryParallax(Node libraryScrollRect, float parallaxX, float parallaxY) : Component
{
    private Vector2 _parallaxVector;
    private Vector2 _origPosition;

    protected override void OnStart()
    {
        _parallaxVector = new Vector2(parallaxX, parallaxY);
        _origPosition = Node.LocalPosition;
    }

    protected override void OnLateUpdate() =>
        Node.LocalPosition = _origPosition + libraryScrollRect.LocalPosition * _parallaxVector;
}
