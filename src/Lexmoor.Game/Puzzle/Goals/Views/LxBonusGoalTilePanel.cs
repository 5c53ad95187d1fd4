/*
 * Shows one letter, either set at once or reached through a run of random letters. Both ways end
 * in UpdateFinalLetter, which writes the stored letter to the label.
 */
namespace LexmoorSolitaire;

/// <summary>A small card with one letter of a goal, which spins when the letter changes.</summary>
public sealed class LxBonusGoalTilePanel : VtFixture
{
    private readonly Label _letter;
    private readonly TimedController _animationController;
    private char _finalLetter;

    public LxBonusGoalTilePanel()
    {
        var letter = Kit.Text("?", TextStyle.Strong with { Size = 30 }).Stretched().As(out _letter);
        Kit.Layout(this, Kit.Box(38, 42, letter).With(new Image { Color = Theme.Paper, CornerRadius = 8 }));
        _animationController = GoalRoulette.Of(_letter, () => $"{(char)Dice.Looks.Next('A', 'Z')}", UpdateFinalLetter);
    }

    public void UpdateLetter(char newLetter, bool immediate)
    {
        // Stored before the animation starts, because the settling step reads this field rather
        // than receiving the letter as an argument.
        _finalLetter = char.ToUpperInvariant(newLetter);
        if (immediate)
            UpdateFinalLetter();
        else
            _animationController.Play();
    }

    private void UpdateFinalLetter() => _letter.Text = $"{_finalLetter}";
}
