namespace LexmoorSolitaire;

/// <summary>A page of the teams screen, which its tab state fills.</summary>
public abstract class LxTeamsPage : VtPanel
{
    public void Show(bool visible) => Node.SetActive(visible);
}
