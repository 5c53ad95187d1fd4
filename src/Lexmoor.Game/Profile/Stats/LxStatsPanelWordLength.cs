namespace LexmoorSolitaire;

/// <summary>How many words of each length from 2 to 9 the player has made, as bars that fill one after another.</summary>
public sealed class LxStatsPanelWordLength : VtPanel
{
    public const int Shortest = 2;
    public const int Longest = 9;

    /// <summary>Seconds between the starts of two bars.</summary>
    public const float SliderAnimStartOffset = 0.7f;

    private readonly List<(Node Row, LxSliderRollUpEase Bar)> _rows = [];
    private int _fills;

    /// <summary>Switched off once the bars are laid out: eight rolling counts would otherwise lay the page out anew
    /// every frame.</summary>
    public readonly List<LayoutGroup> LayoutGroupsToDisable = [];
    public readonly List<SizeFitter> ContentSizeFittersToDisable = [];

    public LxStatsPanelWordLength()
    {
        var rows = Enumerable.Range(Shortest, Longest - Shortest + 1).Select(length => Row(length));
        Kit.Layout(this, Kit.Column(rows).Spaced(8));
        LayoutGroupsToDisable.AddRange(Node.GetAllInChildren<LayoutGroup>());
        ContentSizeFittersToDisable.AddRange(Node.GetAllInChildren<SizeFitter>());
    }

    public LxSliderRollUpEase SliderWordCount2Ease => BarOf(2);
    public LxSliderRollUpEase SliderWordCount3Ease => BarOf(3);
    public LxSliderRollUpEase SliderWordCount4Ease => BarOf(4);
    public LxSliderRollUpEase SliderWordCount5Ease => BarOf(5);
    public LxSliderRollUpEase SliderWordCount6Ease => BarOf(6);
    public LxSliderRollUpEase SliderWordCount7Ease => BarOf(7);
    public LxSliderRollUpEase SliderWordCount8Ease => BarOf(8);
    public LxSliderRollUpEase SliderWordCount9Ease => BarOf(9);

    private LxSliderRollUpEase BarOf(int length) => _rows[length - Shortest].Bar;

    /// <summary>How many lengths have a bar: those the player has made words of.</summary>
    public int RowsShown => _rows.Count(row => row.Row.ActiveSelf);

    /// <summary>Whether the bars' layout is switched off.</summary>
    public bool IsLayoutFrozen => LayoutGroupsToDisable.Any(group => !group.Enabled);

    /// <summary>Eases the start of each bar along the row of bars.</summary>
    public static float SliderAnimOffsetEase(float share) => share * share * (3 - 2 * share);

    public void UpdateFromModel(Func<int, int> totalWordsMade)
    {
        SetLayoutEnabled(true);
        var counts = Enumerable.Range(Shortest, Longest - Shortest + 1).Select(totalWordsMade).ToArray();
        var entries = counts.Count(count => count >= 1);
        var max = entries == 0 ? 0 : counts.Max();
        var totalDelay = SliderAnimStartOffset * entries;
        var k = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            var (row, bar) = _rows[i];
            row.SetActive(counts[i] > 0);
            if (counts[i] <= 0)
                continue;
            bar.SetValues(0, counts[i], max, SliderAnimOffsetEase((float)k / entries) * totalDelay);
            k++;
        }
        LayoutSystem.Rebuild(Node);
        FreezeLayoutAsync(++_fills).Forget();
    }

    /// <summary>Lays the shown rows out over two frames, then holds them where they are. A histogram that is not on
    /// screen by then keeps its layout on, as it has not been laid out in place yet.</summary>
    private async Task FreezeLayoutAsync(int fill)
    {
        await VtWait.NextFrame();
        LayoutSystem.Rebuild(Node);
        await VtWait.NextFrame();
        if (fill == _fills && Node.ActiveInHierarchy && Node.Width > 0)
            SetLayoutEnabled(false);
    }

    private void SetLayoutEnabled(bool enabled)
    {
        foreach (var group in LayoutGroupsToDisable)
            group.Enabled = enabled;
        foreach (var fitter in ContentSizeFittersToDisable)
            fitter.Enabled = enabled;
    }

    public void StartAnimation()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.PlayerStatsIncrease);
        foreach (var (row, bar) in _rows)
            if (row.ActiveSelf)
                bar.StartAnimation();
    }

    public void OnScreenDismissed()
    {
        foreach (var (_, bar) in _rows)
            bar.EndAnimation();
    }

    private Node Row(int length)
    {
        var row = Kit.Row(
            Kit.Text($"{length}", TextStyle.Strong).Sized(width: 56),
            Kit.Meter(out var slider, Tone.Gold, 48).Growing(),
            Kit.Text(out var count, TextStyle.Strong.Left).Sized(width: 120)
        );
        var bar = row.Add(new LxSliderRollUpEase(slider, count) { Duration = 0.6f });
        _rows.Add((row, bar));
        return row;
    }
}
