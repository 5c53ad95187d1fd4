namespace LexmoorSolitaire;

/// <summary>Gives its node an id for tutorials, from when the node is first shown until it is destroyed.</summary>
public sealed class LxTutorialLocateable(string id) : Component, ILxTutorialLocateable
{
    private LxTutorialManager? _registry;

    // A node whose id follows what it shows takes its id over from one that showed that entry before.
    private bool _follows;

    public string TutorialLocatableId { get; private set; } = id;

    public LxTutorialLocatableFlags TutorialLocatableFlags => LxTutorialLocatableFlags.None;

    /// <summary>Gives the node another id, as a row of a list does when it shows another entry; an empty id is none.
    /// The id is taken over from a node that still holds it for an entry it no longer shows.</summary>
    public void SetId(string newId)
    {
        _follows = true;
        if (newId == TutorialLocatableId)
            return;
        if (_registry is not null && TutorialLocatableId.Length > 0)
            _registry.DeregisterLocateable(this);
        TutorialLocatableId = newId;
        if (_registry is not null)
            Register(_registry, takeOver: true);
    }

    protected override void OnAwake()
    {
        _registry = LxApp.Instance.Tutorials;
        Register(_registry, takeOver: _follows);
    }

    protected override void OnDestroy()
    {
        if (TutorialLocatableId.Length > 0)
            _registry?.DeregisterLocateable(this);
    }

    private void Register(LxTutorialManager registry, bool takeOver)
    {
        if (TutorialLocatableId.Length == 0)
            return;
        if (
            takeOver
            && registry.GetLocatableAllowNull(TutorialLocatableId) is { } stale
            && !ReferenceEquals(stale, this)
        )
            registry.DeregisterLocateable(stale);
        registry.RegisterLocateable(this);
    }
}
