/*
 * Stacks all the tips in one overlay and shows the one whose position equals the current index.
 * The arrows change that index through Move, which then calls UpdateTips to switch the nodes.
 */
namespace LexmoorPrototype;

/// <summary>Pages of tips, one shown at a time, that the arrows turn round and round.</summary>
public sealed class TipsCarousel : Component
{
    private readonly Node[] Tips;
    private readonly LxButton PreviousTipButton;
    private readonly LxButton NextTipButton;
    /// <summary>
    /// Stays from 0 to one below the number of tips, or at 0 when there are none.
    /// </summary>
    private int _index;

    public TipsCarousel(IReadOnlyList<string> tips)
    {
        Tips = [.. tips.Select(tip => Kit.Text(tip, TextStyle.Body).Sized(560, 200))];
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.RoundButton(Glyph.Left, Tone.Blue, out PreviousTipButton, 96),
                    Kit.Overlay(Tips).Sized(560, 200),
                    Kit.RoundButton(Glyph.Right, Tone.Blue, out NextTipButton, 96)
                )
                .Spaced(12)
        );
        PreviousTipButton.Node.Name = "PreviousTip";
        NextTipButton.Node.Name = "NextTip";
    }

    public int Index => _index;
    public int Count => Tips.Length;

    protected override void OnStart()
    {
        // Cleared first so that a repeated start does not make one press move two tips.
        PreviousTipButton.RemoveAllListeners();
        PreviousTipButton.Clicked += PreviousTip;
        NextTipButton.RemoveAllListeners();
        NextTipButton.Clicked += NextTip;
        UpdateTips();
    }

    public void UpdateTips()
    {
        for (var i = 0; i < Tips.Length; i++)
            Tips[i].SetActive(i == _index);
    }

    public void PreviousTip() => Move(-1);

    public void NextTip() => Move(+1);

    private void Move(int step)
    {
        // The remainder below would divide by zero without tips.
        if (Tips.Length == 0)
            return;
        // Adding the length keeps the sum from going negative: with 3 tips, stepping back from 0
        // gives (0 - 1 + 3) % 3 = 2.
        _index = (_index + step + Tips.Length) % Tips.Length;
        UpdateTips();
    }
}
