namespace Corvane.Basework;

/// <summary>The rules that apply to the player; they are assumed when the region service could not be asked.</summary>
public enum ConsentType
{
    NotDetermined,
    Gdpr,
    GdprAssumed,
    NonGdpr,
    NonGdprAssumed,
}
