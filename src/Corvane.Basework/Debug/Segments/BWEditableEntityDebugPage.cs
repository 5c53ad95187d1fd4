using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Segments.DebugPanels;

/// <summary>
/// A page that lists the player's server-side records of one kind, edits copies of them and applies the valid edits
/// in one batch, then fetches the list again.
/// </summary>
public abstract partial class BWEditableEntityDebugPage<T, E> : BaseworkAppDebugPage
    where T : IDebugEntity
    where E : IEditableDebugEntity<T>
{
    private readonly Dictionary<string, Entity> _all = [];
    private IMenuDebugPage _page = null!;
    private IMenuDebugGroup _generalGroup = null!;
    private ViewMode _currentViewMode = ViewMode.CurrentPlayer;
    private EditState _editState = EditState.Viewing;

    public enum ViewMode
    {
        CurrentPlayer = 0,
        All = 1,
    }

    public enum EditState
    {
        Viewing = 0,
        Editing = 1,
        ApplyingEdits = 2,
    }

    /// <summary>One record of the list and the group that shows it, while it is shown.</summary>
    public sealed class Entity(IEditableDebugEntity<T> instance)
    {
        public IEditableDebugEntity<T> Instance => instance;
        public IMenuDebugGroup? DisplayGroup { get; set; }
    }

    public readonly struct EntitiesFilterResult(IEnumerable<Entity>? valid, IEnumerable<Entity>? invalid)
    {
        public IEnumerable<Entity> ValidEntities { get; } = valid ?? [];
        public IEnumerable<Entity> InvalidEntities { get; } = invalid ?? [];
    }

    public abstract string EntityName { get; }
    public virtual bool EditingEnabled => true;
    public EditState CurrentEditState => _editState;
    public IReadOnlyDictionary<string, Entity> All => _all;
    protected IMenuDebugGroup GeneralGroup => _generalGroup;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        _page = page;
        _generalGroup = page.Group("General");
        RefreshGeneralGroup();
        _ = FetchAndUpdateUI("Initialization");
    }

    public abstract IEditableDebugEntity<T> CreateEditableEntity(T entity);

    public abstract Task<bool> TryApplyEdits(IEnumerable<IEditableDebugEntity<T>> pendingTraits);

    public abstract Task<T[]> FetchInstances();

    public abstract string GetDisplayGroupName(T entity);

    protected virtual void RefreshGeneralGroup()
    {
        _generalGroup.RemoveControls();
        _generalGroup.AddLabel(
            EntityName + " Count",
            () => string.Format(CultureInfo.InvariantCulture, "{0}", _all.Values.Count(e => e.DisplayGroup is not null))
        );
        if (_editState == EditState.Viewing)
        {
            _generalGroup.AddDropDown(
                "View Mode",
                Enum.GetNames<ViewMode>(),
                OnViewModeChanged,
                () => _currentViewMode.ToString()
            );
            if (EditingEnabled)
                _generalGroup.AddButton("Edit", OnEditButtonClicked);
        }
        else if (_editState == EditState.Editing && EditingEnabled)
        {
            _generalGroup
                .AddLabel(
                    "Pending Edits",
                    () => _all.Values.Count(e => e.Instance.IsDirtyAndValid()).ToString(CultureInfo.InvariantCulture)
                )
                .AddButton("Cancel", OnCancelButtonClicked);
            UpdateApplyEditsButton();
        }
    }

    protected void UpdateApplyEditsButton()
    {
        _generalGroup.RemoveControl("Apply Edits");
        if (_all.Values.Any(e => e.Instance.IsDirtyAndValid()))
            _generalGroup.AddButton("Apply Edits", OnApplyEditsButtonClicked);
    }

    protected async Task FetchAndUpdateUI(string context)
    {
        var refreshing = Notify.NotifyInfo("Refreshing " + EntityName + "s (context: " + context + ")");
        ClearEntityListDisplay();
        try
        {
            var records = await FetchInstances();
            // Each record returned replaces the one of its id; the others stay, so a fetch that fails keeps the list.
            foreach (var record in records)
                _all[record.Id] = new Entity(CreateEditableEntity(record));
            RefreshDisplay();
            refreshing.ClearNotification();
        }
        catch (Exception error)
        {
            refreshing.ClearNotification();
            Notify.NotifyError("Failed to Update " + EntityName + ": " + error.Message);
        }
    }

    protected void ClearEntityListDisplay()
    {
        foreach (var entity in _all.Values)
            TryRemoveEntityFromDisplayGroup(entity);
    }

    protected bool TryRemoveEntityFromDisplayGroup(Entity? entity)
    {
        if (entity?.DisplayGroup is not { } group)
            return false;
        _page.RemoveGroup(group);
        entity.DisplayGroup = null;
        return true;
    }

    protected void RefreshDisplay(ViewMode? viewModeOverride = null)
    {
        RefreshEntityListDisplay(viewModeOverride ?? _currentViewMode);
        RefreshGeneralGroup();
    }

    protected EntitiesFilterResult GetEntitiesForViewMode(ViewMode viewMode) =>
        viewMode switch
        {
            ViewMode.CurrentPlayer => new(
                _all.Values.Where(e => e.Instance.Original.IsAssignedToPlayer),
                _all.Values.Where(e => !e.Instance.Original.IsAssignedToPlayer)
            ),
            ViewMode.All => new(_all.Values, null),
            _ => throw new ArgumentOutOfRangeException(nameof(viewMode), viewMode, "There is no such view."),
        };

    protected virtual void RefreshEntityGroup(Entity entity)
    {
        if (entity.DisplayGroup is not { } group)
        {
            Notify.NotifyError("Tried to refresh " + entity.Instance.Original.Id + " but its display group was null");
            return;
        }
        var original = entity.Instance.Original;
        group.RemoveControls();
        group.AddBwFormattedLabelCopyButton("ID", original.Id, Notify, displayValueLength: 25);
        if (!string.IsNullOrWhiteSpace(original.Status))
            group.AddBwFormattedLabelCopyButton("Status", original.Status, Notify);
        if (!string.IsNullOrWhiteSpace(original.CreatedAt))
            group.AddBwFormattedLabelCopyButton("Created At", original.CreatedAt, Notify);
        if (!string.IsNullOrWhiteSpace(original.UpdatedAt))
            group.AddBwFormattedLabelCopyButton("Updated At", original.UpdatedAt, Notify);
    }

    protected async void OnApplyEditsButtonClicked()
    {
        _editState = EditState.ApplyingEdits;
        RefreshGeneralGroup();
        var batch = _all.Values.Where(e => e.Instance.IsDirtyAndValid()).Select(e => e.Instance);
        // A derived page answers false after its own notice; one that raises instead ends the apply here, and the
        // error goes to the loop's report of unhandled errors.
        if (!await TryApplyEdits(batch))
        {
            _editState = EditState.Editing;
            RefreshDisplay();
            return;
        }
        EndEdit();
        await FetchAndUpdateUI("Applying edits");
        // Every notice goes, the refresh's included: a refresh that failed has also logged its error.
        Notify.ClearAllNotifications();
    }

    private void OnViewModeChanged(string selectedValue)
    {
        if (!Enum.TryParse<ViewMode>(selectedValue, ignoreCase: true, out var mode) || mode == _currentViewMode)
            return;
        _currentViewMode = mode;
        RefreshDisplay();
    }

    private void OnEditButtonClicked()
    {
        _editState = EditState.Editing;
        RefreshDisplay(ViewMode.All);
    }

    private void OnCancelButtonClicked()
    {
        _editState = EditState.Viewing;
        RefreshDisplay(_currentViewMode);
    }

    private void EndEdit() => _editState = EditState.Viewing;

    private void CreateDisplayGroupForEntity(Entity entity)
    {
        entity.DisplayGroup = _page.Group(GetDisplayGroupName(entity.Instance.Original), foldout: false);
        RefreshEntityGroup(entity);
    }

    private void RefreshEntityListDisplay(ViewMode viewMode)
    {
        var filtered = GetEntitiesForViewMode(viewMode);
        foreach (var entity in filtered.ValidEntities.ToList())
        {
            if (entity.DisplayGroup is not null)
                RefreshEntityGroup(entity);
            else
                CreateDisplayGroupForEntity(entity);
        }
        foreach (var entity in filtered.InvalidEntities.ToList())
            TryRemoveEntityFromDisplayGroup(entity);
    }
}
