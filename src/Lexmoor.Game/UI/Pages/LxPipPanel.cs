namespace LexmoorSolitaire;

/// <summary>A count badge on a button; hidden until it is given a count.</summary>
public sealed class LxPipPanel : Component
{
    private readonly Node _pipParent;
    private readonly Label _pipText;

    public LxPipPanel() => Kit.Layout(this, new Node("", Kit.Badge().As(out _pipParent).As(out _pipText).Hidden()));

    public void Show(int pipCount)
    {
        _pipParent.SetActive(true);
        _pipText.Text = Utilities.FormatNumber(pipCount);
    }

    public void Hide() => _pipParent.SetActive(false);
}
