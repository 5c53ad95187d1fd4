namespace LexmoorSolitaire;

/// <summary>Cheers in tiers from mild to wild; shows one of a tier at random.</summary>
public sealed class LxAttaboyGroups : VtFixture
{
    private readonly LxAttaboyGroup[] _groups;
    private readonly Random _random = Dice.CreateForLooks();

    private LxAttaboyGroups(params LxAttaboyGroup[] groups)
    {
        _groups = groups;
        Kit.Layout(this, Kit.Box(1000, 260));
    }

    public static LxAttaboyGroups ForWords() =>
        new(
            new(Tone.Green, 116, IsGrand: false, "Nice!", "Good!", "Neat!"),
            new(Tone.Blue, 128, IsGrand: false, "Great!", "Clever!", "Well Spelled!"),
            new(Tone.Red, 140, IsGrand: false, "Excellent!", "Superb!", "Splendid!"),
            new(Tone.Gold, 144, IsGrand: true, "Spellbinding!", "Magnificent!", "Wordsmith!")
        );

    public static LxAttaboyGroups ForVictories() =>
        new(
            new(Tone.Green, 144, IsGrand: true, "Well Done!", "Cleared!"),
            new(Tone.Blue, 144, IsGrand: true, "Wonderful!", "Impressive!"),
            new(Tone.Red, 144, IsGrand: true, "Outstanding!", "Marvellous!"),
            new(Tone.Gold, 168, IsGrand: true, "Perfect!", "Flawless!"),
            new(Tone.Gold, 168, IsGrand: true, "You Win!", "Victory!")
        );

    /// <summary>Replaces the cheer on show by one of a tier, ready to be played.</summary>
    public LxAttaboyPanel Set(int groupIndex)
    {
        if (groupIndex >= _groups.Length)
            throw new ArgumentOutOfRangeException(
                nameof(groupIndex),
                $"Attaboy group {Node.Name} doesn't have tier {groupIndex} configured"
            );

        var group = _groups[groupIndex];
        var textIndex = _random.Next(group.Texts.Length);
        Clear();
        // Each cheer is built once and shown again whenever it is chosen: a word is praised every turn.
        var panel = group.Panels[textIndex] ??= new LxAttaboyPanel(
            group.Texts[textIndex],
            group.Tone,
            group.TextSize,
            group.IsGrand
        );
        if (panel.Node.Parent != Node)
            Node.AddChild(panel.Node);
        panel.Node.SetActive(true);
        return panel;
    }

    /// <summary>Ends the cheer on show, releasing whoever waits for it, and takes it off the screen.</summary>
    public void Clear()
    {
        foreach (var group in _groups)
        {
            foreach (var panel in group.Panels)
            {
                if (panel is not { Node.ActiveSelf: true })
                    continue;
                panel.Stop();
                panel.Node.SetActive(false);
            }
        }
    }

    private sealed record LxAttaboyGroup(Tone Tone, float TextSize, bool IsGrand, params string[] Texts)
    {
        public LxAttaboyPanel?[] Panels { get; } = new LxAttaboyPanel?[Texts.Length];
    }
}
