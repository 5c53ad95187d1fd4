namespace LexmoorSolitaire;

public sealed partial class LxTutorialManager
{
    private readonly OrderedDictionary<string, ILxTutorialLocateable> _locateables = [];
    private readonly HashSet<Node> _allowedObjects = new(ReferenceEqualityComparer.Instance);
    private double _inputBlockedUntil;

    public bool CurrentlyControllingInput => _allowedObjects.Count > 0 || IsInputBlocked;

    private bool IsInputBlocked => Time.RealElapsed < _inputBlockedUntil;

    public void RegisterLocateable(ILxTutorialLocateable locatable)
    {
        if (!_locateables.TryAdd(locatable.TutorialLocatableId, locatable))
            throw new InvalidOperationException(
                $"Error: trying to register more than one LxTutorialLocatable with same id='{locatable}'"
            );
    }

    public void DeregisterLocateable(ILxTutorialLocateable locatable)
    {
        var id = locatable.TutorialLocatableId;
        if (GetLocatableAllowNull(id) is not { } registered)
            Logger.Warn($"Trying to deregister LxTutorialLocatable with the id='{id}' when not previously registered");
        else if (ReferenceEquals(registered.Node, locatable.Node))
            _locateables.Remove(id);
    }

    public ILxTutorialLocateable? GetLocatable(string id)
    {
        var locatable = GetLocatableAllowNull(id);
        if (locatable is null)
            Logger.LogError($"Failed to locate LxTutorialLocatable with id='{id}'.");
        return locatable;
    }

    public ILxTutorialLocateable? GetLocatableAllowNull(string id) => _locateables.GetValueOrDefault(id);

    /// <summary>The matches, in the order in which they registered.</summary>
    public List<ILxTutorialLocateable> GetLocatables(TutorialLocatableFilter filter) =>
        [.. _locateables.Values.Where(filter.Matches).Take(filter.Multiple ? int.MaxValue : 1)];

    public void AddAllowedObject(Node node) => _allowedObjects.UnionWith(node.Subtree());

    public void ClearAllowedObjects() => _allowedObjects.Clear();

    /// <summary>Whether the pointer may reach a node now. While no step limits the input, it reaches all.</summary>
    public bool IsTouchable(Node node) => !IsInputBlocked && (_allowedObjects.Count == 0 || IsAllowed(node));

    public List<Node> FilterAllowedObjects(List<Node> hits) => hits.FindAll(IsTouchable);

    // Parents count too: a card that was still in flight when the step began lands in its pile later, and a dialog
    // opens in an allowed layer after the step that teaches it has begun, as a booster's does under its check.
    private bool IsAllowed(Node node) =>
        _allowedObjects.Contains(node) || (node.Parent is { } parent && IsAllowed(parent));

    private void SetOnlyClickableObjects(TutorialStepConfig step)
    {
        List<ILxTutorialLocateable> touchable =
        [
            .. step.OnlyClickableObjects.Select(id =>
                GetLocatable(id)
                ?? throw new InvalidOperationException(
                    $"Cannot find OnlyClickableObject with Id='{id}' in tutorial step '{step.Id}'."
                )
            ),
            .. step.OnlyClickableObjectsAllowNull.Select(GetLocatableAllowNull).OfType<ILxTutorialLocateable>(),
            .. step.OnlyClickableObjectsFilter.SelectMany(GetLocatables),
        ];
        touchable.ForEach(locatable => AddAllowedObject(locatable.Node));
        if (touchable.Count > 0 && step.TutorialVisibilityDelay > 0)
            _inputBlockedUntil =
                Time.RealElapsed + step.TutorialVisibilityDelay + (step.ShowsDialog ? TimeBeforeScreenClickCounts : 0);
    }
}
