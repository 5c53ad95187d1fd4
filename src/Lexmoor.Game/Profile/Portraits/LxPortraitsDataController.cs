/*
 * Adds, removes and prunes the owned portraits, passing each change through Edit, while reads go
 * straight to the stored set.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the owned portraits in line with the catalogue.</summary>
public sealed class LxPortraitsDataController(LxPlayerDataController persist, LxPortraitsData data)
    : LxSaveController<LxPortraitsData>(persist, data)
{
    private static readonly VtLogger Logger = new(nameof(LxPortraitsDataController));

    /// <summary>
    /// Hands out the stored set without copying it, so later edits show through to the caller.
    /// </summary>
    public IReadOnlySet<PortraitId> GetCollectedPortraits() => Data.PortraitsIds;

    public bool IsPortraitCollected(PortraitId portraitId) => Data.PortraitsIds.Contains(portraitId);

    public void AddPortrait(PortraitId portraitId)
    {
        if (portraitId.IsEmpty())
            Logger.LogError("Portrait Id must be correct string.");
        else
            Edit(data => data.PortraitsIds.Add(portraitId));
    }

    public void RemovePortrait(PortraitId portraitId) => Edit(data => data.PortraitsIds.Remove(portraitId));

    public void ResetData() => Edit(data => data.PortraitsIds.Clear());

    /// <summary>
    /// Can be repeated: the set ignores a portrait it already holds and leaves its place in the
    /// order.
    /// </summary>
    public void TryGrantDefaultPortraits(LxPortraitsConfig portraitsConfig)
    {
        foreach (var (id, _) in portraitsConfig.Portraits.Where(entry => entry.Value.IsDefault))
            AddPortrait(id);
    }

    /// <summary>
    /// An id holding null also goes, as GetPortrait finds nothing for it.
    /// </summary>
    public void RemoveNonExistingPortraits(LxPortraitsConfig portraitsConfig) =>
        Edit(data => data.PortraitsIds.RemoveWhere(id => portraitsConfig.GetPortrait(id) is null));
}
