namespace LexmoorSolitaire;

/// <summary>A record that wants to be told which campaign delivered it.</summary>
public interface IHasAlmanacMetadata
{
    AlmanacMetadata? AlmanacMetadata { get; set; }
}
