/*
 * Checks that Json.HandEdited reads and writes the JSON resources embedded in the backend's
 * assembly just as the default reflection resolver does. Each case finds its record type by name,
 * makes a round trip through the default resolver for the expected text, then compares reading and
 * writing through HandEdited with it.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Lexmoor.Backend;

namespace Corvane.Basework.Tests;

/// <summary>
/// The built-in server's shipped files come out of its serializer as they do out of reflection's own contracts, whose
/// members are reached through emitted methods rather than through reflection.
/// </summary>
public sealed class ShippedFilesJsonTests
{
    /// <summary>
    /// Copies every setting of HandEdited and replaces just the resolver, so a difference in output
    /// can only come from the contracts.
    /// </summary>
    private static readonly JsonSerializerOptions Emitted = new(Json.HandEdited)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    [Theory]
    [InlineData("remote-config/configs.json", "ConfigDefinition")]
    [InlineData("remote-config/segments.json", "SegmentDefinition")]
    [InlineData("remote-config/traits.json", "TraitDefinition")]
    [InlineData("announcements/announcements.json", "AnnouncementService+Announcement")]
    [InlineData("Lexmoor.Backend.LiveEvents.calendar.json", "LiveEventCalendar+EventKind")]
    [InlineData("Lexmoor.Backend.Offers.offers.json", "OfferCalendar+Offers", false)]
    public void AShippedFileReadsAndWritesAsThroughEmittedAccessors(string resource, string record, bool list = true)
    {
        var assembly = typeof(Json).Assembly;
        var type = assembly.GetType($"Lexmoor.Backend.{record}", throwOnError: true)!;
        // The offers resource holds a single object, the others a list of records.
        if (list)
            type = typeof(List<>).MakeGenericType(type);
        using var file = assembly.GetManifestResourceStream(resource)!;
        var text = new StreamReader(file).ReadToEnd();

        var expected = JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, Emitted), type, Emitted);
        var read = JsonSerializer.Deserialize(text, type, Json.HandEdited);

        // Guards against a hollow pass, in which both sides read next to nothing and agree on a
        // nearly empty text.
        Assert.True(expected.Length > 100, expected);
        // Writing with the emitted contracts first tests the reading alone; the next assertion
        // adds the writing.
        Assert.Equal(expected, JsonSerializer.Serialize(read, type, Emitted));
        Assert.Equal(expected, JsonSerializer.Serialize(read, type, Json.HandEdited));
    }
}
