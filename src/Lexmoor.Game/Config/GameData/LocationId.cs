namespace LexmoorSolitaire;

/// <summary>A main-menu background, as saves store it.</summary>
public enum LocationId
{
    Brazil_Ipanema,
    Italy_Dolomites,
    Australia_Outback,
    Scotland_Dorrie,
    Mexico_Tulum,
}
