using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Segments.DebugPanels;

/// <summary>Every trait definition with the player's value; with overrides on, assign, unassign and set them.</summary>
[BaseworkDebugPage("Traits", Priority = 780)]
public sealed class TraitsDebugPanel : BWEditableEntityDebugPage<DebugTrait, EditableTrait>
{
    private bool _debugModeEnabled;

    public override string EntityName => "Trait";
    public override bool EditingEnabled => _debugModeEnabled;

    private ISegmentsService Service => App!.Segments;

    public override IEditableDebugEntity<DebugTrait> CreateEditableEntity(DebugTrait entity) =>
        new EditableTrait(entity);

    public static string GetDisplayValue(object? value) =>
        value switch
        {
            null => "",
            bool b => b ? "true" : "false",
            double d => d.ToString(d % 1 != 0 ? "F3" : "F1", CultureInfo.CurrentCulture),
            float f => f.ToString(f % 1 != 0 ? "F3" : "F1", CultureInfo.CurrentCulture),
            int or long => Convert.ToString(value, CultureInfo.CurrentCulture)!,
            decimal m => m.ToString(m % 1 == 0 ? "F1" : "F3", CultureInfo.CurrentCulture),
            _ => "\"" + (value.ToString() is { Length: > 30 } text ? text[..27] + "..." : value.ToString()) + "\"",
        };

    public override string GetDisplayGroupName(DebugTrait entity) =>
        (_debugModeEnabled ? "Override of " : "")
        + entity.Id
        + (entity.Value is null ? "" : " - " + GetDisplayValue(entity.Value));

    public override async Task<DebugTrait[]> FetchInstances()
    {
        try
        {
            // No reply at all is a failure of its own: the overrides flag keeps what the last reply said.
            var reply =
                await ((IDebugTraitsLookupEndpoint)Service).DebugTraitsLookup(CancellationToken.None)
                ?? throw new InvalidOperationException("The traits lookup gave no reply.");
            var traits = reply.Traits ?? [];
            _debugModeEnabled = reply.Copy;
            foreach (var trait in traits)
                trait.IsAssignedToPlayer = trait.Value is not null;
            return traits;
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Debug Get Traits Timeout: " + error.Message);
        }
        catch (BwNetworkExceptions.BwNetworkConnectionException error)
        {
            Notify.NotifyWarning("Debug Get Traits Network Connection Exception: " + error.Message);
        }
        catch (BwNetworkExceptions.BwNetworkProtocolException error)
        {
            Notify.NotifyWarning("Debug Get Traits Network Protocol Exception: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Debug Get Traits Exception: " + error.Message);
        }
        return [];
    }

    public override async Task<bool> TryApplyEdits(IEnumerable<IEditableDebugEntity<DebugTrait>> pendingTraits)
    {
        var traits = CopyPlayerTraits();
        foreach (var pending in pendingTraits)
        {
            if (pending.Pending.IsAssignedToPlayer)
                traits[pending.Original.Id] = pending.Pending.Value;
            else
                traits.Remove(pending.Original.Id);
        }
        return await ApplyTraitsToPlayer(traits);
    }

    public Dictionary<string, object?> CopyPlayerTraits() =>
        All
            .Values.Where(e => e.Instance.Original.IsAssignedToPlayer)
            .ToDictionary(e => e.Instance.Original.Id, e => e.Instance.Original.Value);

    public async Task<bool> ApplyTraitsToPlayer(Dictionary<string, object?> traits)
    {
        var updating = Notify.NotifyInfo("Updating traits...");
        try
        {
            await ((IDebugUpdatePlayerTraitsEndpoint)Service).DebugUpdatePlayerTraits(traits, CancellationToken.None);
            return true;
        }
        catch (Exception error)
        {
            updating.ClearNotification();
            Notify.NotifyError("Failed to update your traits: " + error.Message);
            return false;
        }
    }

    public async Task ToggleDebugMode(bool enable)
    {
        GeneralGroup.RemoveControls();
        ClearEntityListDisplay();
        var notice = Notify.NotifyInfo(enable ? "Enabling Debug Mode..." : "Disabling Debug Mode...");
        try
        {
            await ((IDebugTraitsCopyEndpoint)Service).DebugTraitsCopy(enable, CancellationToken.None);
            await FetchAndUpdateUI(string.Format(CultureInfo.InvariantCulture, "Debug Mode {0}", enable));
            notice.ClearNotification();
        }
        catch (Exception error)
        {
            notice.ClearNotification();
            Notify.NotifyError("Failed to " + (enable ? "enable" : "disable") + " Debug Mode: " + error.Message);
            RefreshDisplay();
        }
    }

    protected override void RefreshGeneralGroup()
    {
        base.RefreshGeneralGroup();
        if (CurrentEditState != EditState.Viewing)
            return;
        GeneralGroup.AddButton("Open: Player Traits", () => WebConsoleHelper.OpenAccountDetail(App?.Jwt.AccessToken));
        if (_debugModeEnabled)
            GeneralGroup.AddBwColorButton(
                "Disable Trait Overrides",
                BwDebugConstants.Red,
                () => _ = ToggleDebugMode(false)
            );
        else
            GeneralGroup.AddButton("Enable Trait Overrides", () => _ = ToggleDebugMode(true));
    }

    protected override void RefreshEntityGroup(Entity entity)
    {
        var original = entity.Instance.Original;
        if (entity.DisplayGroup is { } errorGroup && !string.IsNullOrWhiteSpace(original.Error))
        {
            errorGroup.RemoveControls();
            errorGroup.AddLabel("Error", original.Error);
            return;
        }
        base.RefreshEntityGroup(entity);
        if (entity.DisplayGroup is not { } group)
            return;
        void Copy(string name, string? value, int length = 19)
        {
            if (!string.IsNullOrWhiteSpace(value))
                group.AddBwFormattedLabelCopyButton(name, value, Notify, displayValueLength: length);
        }
        Copy("Source Type", original.SourceType);
        Copy("SQL ID", original.SqlId, 25);
        Copy("Property", original.Property);
        Copy("Aggregation", original.Agg);
        if (original.Filter is { Count: > 0 } filters)
        {
            group.AddLabel("Filters:", "");
            foreach (var (key, values) in filters)
                Copy("(" + key + ")", string.Join(", ", values));
        }
        Copy("Backfill Days", original.BackfillDays?.ToString(CultureInfo.CurrentCulture));
        Copy("Query", original.Query);
        Copy("Schedule", original.Schedule);
        if (original.AggKeys is { Length: > 0 } keys)
            Copy("Aggregation Keys", string.Join(", ", keys));
        Copy("Value Type", original.ValueType);
        switch (CurrentEditState)
        {
            case EditState.Viewing:
                group.AddBwFormattedLabelCopyButton(
                    "Player Assignment",
                    original.IsAssignedToPlayer ? "Yes" : "No",
                    Notify
                );
                if (original.Value is not null)
                    group.AddBwFormattedLabelCopyButton(
                        "Value",
                        Convert.ToString(original.Value, CultureInfo.CurrentCulture),
                        Notify
                    );
                break;
            case EditState.Editing:
                var pending = entity.Instance.Pending;
                AddBoolEditField(
                    group,
                    "Player Assignment",
                    pending,
                    trait => trait.IsAssignedToPlayer,
                    (trait, assigned) =>
                    {
                        trait.IsAssignedToPlayer = assigned;
                        RefreshEntityGroup(entity);
                    }
                );
                if (pending.IsAssignedToPlayer)
                    AddValueEditField(group, entity);
                UpdateApplyEditsButton();
                break;
        }
    }

    private void AddValueEditField(IMenuDebugGroup group, Entity entity)
    {
        var pending = entity.Instance.Pending;
        if (string.IsNullOrWhiteSpace(entity.Instance.Original.ValueType))
            AddObjectEditField(group, "Value", pending, pending.Value, (trait, value) => trait.Value = value);
        else
            AddEditFieldByType(
                group,
                "Value",
                pending,
                entity.Instance.Original.ValueType,
                trait => trait.Value,
                (trait, value) => trait.Value = value
            );
    }
}
