namespace LexmoorSolitaire.Tests;

public sealed class PosterGalleryTests
{
    [Fact]
    public void APosterOpensItsOwnRecord_EvenAfterARecordWithoutAPoster()
    {
        var places = LxStatePosterGalleryUserInput.PlacePosters(9, index => index != 1, 6);

        Assert.Equal(
            "0:0=0 0:1=2 0:2=3 0:3=4 0:4=5 0:5=6 1:0=7 1:1=8",
            string.Join(' ', places.Select(place => $"{place.Shelf}:{place.Slot}={place.RecordIndex}"))
        );
    }
}
