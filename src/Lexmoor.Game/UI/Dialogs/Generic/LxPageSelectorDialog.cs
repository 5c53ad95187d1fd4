/*
 * Shows a list of choices as a three-column grid and reports the one that is tapped. Initialize
 * fills the grid from the caller's data, reusing entries from earlier calls, and each entry's
 * click is passed on through EntryClicked.
 */
namespace LexmoorSolitaire;

/// <summary>A titled grid of entries to pick from.</summary>
public sealed class LxPageSelectorDialog : LxUILayerableDialog
{
    public readonly Label Title;
    public readonly Node GridContainer;

    private readonly List<LxPageSelectorEntry> _entries = [];

    public LxPageSelectorDialog() =>
        LayoutScreen(
            Kit.Page(
                    "",
                    out CloseButton,
                    Kit.Scroll(out _, Kit.Grid(3, new Vector2(306, 140)).Padded(0, Theme.Gap).As(out GridContainer))
                )
                .As(out Title)
        );

    public event Action<LxPageSelectorEntry.Data>? EntryClicked;

    /// <summary>
    /// Includes the hidden spare entries, so its count can exceed that of the data last shown.
    /// </summary>
    public IReadOnlyList<LxPageSelectorEntry> Entries => _entries;

    /// <summary>
    /// Entries are added but never removed: after a list of five, a list of three reuses the first
    /// three and hides the other two, which keep their old data until a longer list needs them.
    /// </summary>
    public void Initialize(string title, IReadOnlyList<LxPageSelectorEntry.Data> entryData)
    {
        Title.Text = title;
        while (_entries.Count < entryData.Count)
            AddEntry();
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Node.SetActive(i < entryData.Count);
            if (i < entryData.Count)
                _entries[i].Initialize(entryData[i]);
        }
    }

    private void AddEntry()
    {
        GridContainer.AddChild(Kit.View(out LxPageSelectorEntry entry));
        RegisterInteractable(entry);
        // Bound once, when the entry is created, so refilling it adds no second handler.
        entry.Clicked += data => EntryClicked?.Invoke(data);
        _entries.Add(entry);
    }
}
