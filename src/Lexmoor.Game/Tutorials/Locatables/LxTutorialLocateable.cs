namespace LexmoorSolitaire;

/// <summary>Gives its node an id for tutorials, from when the node is first shown until it is destroyed.</summary>
public sealed class LxTutorialLocateable(string id) : Component, ILxTutorialLocateable
{
    private LxTutorialManager? _registry;

    public string TutorialLocatableId => id;

    public LxTutorialLocatableFlags TutorialLocatableFlags => LxTutorialLocatableFlags.None;

    protected override void OnAwake()
    {
        _registry = LxApp.Instance.Tutorials;
        _registry.RegisterLocateable(this);
    }

    protected override void OnDestroy() => _registry?.DeregisterLocateable(this);
}
