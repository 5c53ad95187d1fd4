namespace Corvane.Basework;

/// <summary>Whose data a storage handle holds.</summary>
public enum StorageScope
{
    App,
    Player,
}
