/*
 * Shows one word on a plate whose button opens a tooltip. OnWillStart supplies both the word and
 * the tooltip layer; before that call, or when the layer is null, a tap does nothing.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the daily word among the things that leaving a level would lose.</summary>
public sealed class LxDailyWordDisplayPanel : VtFixture
{
    private readonly Label _word;
    private readonly LxButton _wordButton;
    private LxToolTipLayer? _toolTipLayer;

    public LxDailyWordDisplayPanel()
    {
        Kit.Layout(this, Kit.Row(WordPlate.Build(Art.DailyWord, out _word, out _wordButton)));
        _wordButton.Clicked += WordTapped;
    }

    public void OnWillStart(string dailyWord, LxToolTipLayer? toolTipLayer) =>
        (_word.Text, _toolTipLayer) = (dailyWord, toolTipLayer);

    private void WordTapped() => _toolTipLayer?.Display(_wordButton, "<b>Inscribe</b> Daily Word for a reward");
}
