namespace LexmoorSolitaire;

/// <summary>Forces one way of picking the letters of hidden cards.</summary>
public enum CheatForcedLetterPicker
{
    none,
    table_odds,
    v2_no_board_reso,
    v2,
}
