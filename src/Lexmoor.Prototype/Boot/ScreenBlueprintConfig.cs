namespace LexmoorPrototype;

/// <summary>The prototype's screen entries: which id builds which screen, and whether it is switched off while hidden.</summary>
public sealed class ScreenBlueprintConfig(UIScreenConfig[] screens) : Component
{
    public UIScreenConfig[] Screens { get; } = screens;

    /// <summary>The entries by id, each id once.</summary>
    /// <exception cref="InvalidOperationException">An entry has no id, an unknown id, or the id of another.</exception>
    public Dictionary<ScreenId, UIScreenConfig> ToTable()
    {
        Dictionary<ScreenId, UIScreenConfig> table = [];
        foreach (var entry in Screens)
        {
            if (entry.Id is null)
                throw new InvalidOperationException("A screen entry has no id.");
            ScreenId id;
            try
            {
                id = ScreenId.Get(entry.Id);
            }
            catch (KeyNotFoundException)
            {
                throw new InvalidOperationException($"The screen entry '{entry.Id}' names no known screen.");
            }
            if (!table.TryAdd(id, entry))
                throw new InvalidOperationException($"The screen '{entry.Id}' has two entries.");
        }
        return table;
    }
}
