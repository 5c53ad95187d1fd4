namespace LexmoorSolitaire;

/// <summary>How a card travels.</summary>
public enum MoveCardCommandStyle
{
    Normal = 0,
    ShowBestWord = 1,
}
