namespace LexmoorSolitaire;

/// <summary>The memento of a <see cref="LocationId"/>.</summary>
public enum MementoId
{
    Brazil_Ipanema,
    Italy_Dolomites,
    Australia_Outback,
    Scotland_Dorrie,
    Mexico_Tulum,
}
