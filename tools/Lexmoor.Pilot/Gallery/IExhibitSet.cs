namespace Lexmoor.Pilot;

/// <summary>The exhibits of one feature. The gallery finds every implementation by itself.</summary>
internal interface IExhibitSet
{
    IEnumerable<Exhibit> Exhibits { get; }
}
