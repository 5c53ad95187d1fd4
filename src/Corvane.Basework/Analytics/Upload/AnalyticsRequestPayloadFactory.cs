/*
 * Turns one batch into the JSON body of its upload: the batch hands over its stored texts, blank
 * ones are dropped, and the rest are joined under a header made from the metadata, then encoded
 * and measured. A batch with no texts, only blank texts or too many bytes ends in a
 * ProcessBatchException whose reason tells the three apart. Nothing is kept between calls but the
 * config, which sets the size limit.
 */
using System.Text;
using Motor;

namespace Corvane.Basework;

/// <summary>
/// Builds the body of an upload from a batch's stored texts, unparsed and off the main thread, as the UTF-8 bytes that are
/// sent: a batch's body is some hundred kilobytes, which the main thread would otherwise encode again.
/// </summary>
internal sealed class AnalyticsRequestPayloadFactory(AnalyticsEventPublisherConfig config)
{
    /// <exception cref="ProcessBatchException">The batch yields no body that could be sent.</exception>
    public Task<byte[]> BuildPayloadAsync(Batch batch, BatchMetadata metadata, CancellationToken cancellationToken) =>
        Background.Run(async () =>
        {
            // Checked first because the next call, by its name, also marks the batch as sent; a
            // cancellation seen here comes before that.
            cancellationToken.ThrowIfCancellationRequested();
            var texts = await batch.MarkBatchSentAndGetEventsAsJson(cancellationToken).ConfigureAwait(false);
            cancellationToken.ThrowIfCancellationRequested();

            var body = Encoding.UTF8.GetBytes(Assemble(batch, metadata, UsableEvents(batch, texts)));
            // The size is in UTF-8 bytes, header and separators included, not in characters. A
            // body exactly at the limit passes.
            var size = body.Length;
            if (size > config.MaxSizePerBatch)
                throw new ProcessBatchException(
                    batch,
                    ProcessBatchException.EReason.TOO_BIG,
                    $"Batch {batch.Id} of size {size} is bigger than the allowed size of {config.MaxSizePerBatch}"
                );
            return body;
        });

    private static List<string> UsableEvents(Batch batch, List<string> texts)
    {
        const string hint = "likely already processed by another instance";
        if (texts.Count == 0)
            throw new ProcessBatchException(
                batch,
                ProcessBatchException.EReason.NO_EVENTS,
                $"Batch {batch.Id} returned an empty collection (batch.EventCount={batch.EventCount}) - {hint}"
            );

        // Blank texts are dropped without a log: of 5 texts with 2 blank, 3 are sent. Only when
        // none is left does the batch fail.
        var events = texts.FindAll(text => !string.IsNullOrWhiteSpace(text));
        if (events.Count == 0)
            throw new ProcessBatchException(
                batch,
                ProcessBatchException.EReason.EMPTY_EVENTS,
                $"Batch {batch.Id} contains only null/whitespace events (total: {texts.Count}, valid: 0, batch.EventCount={batch.EventCount}) - {hint}"
            );
        return events;
    }

    /// <summary>
    /// The texts go in as they are, so each must already be valid JSON: one malformed text would
    /// spoil the whole body. Two events are parted by a comma and a line break, with none after the
    /// last.
    /// </summary>
    private static string Assemble(Batch batch, BatchMetadata metadata, List<string> events)
    {
        var createdAt = DateTimeOffset.FromUnixTimeSeconds(metadata.CreatedAtUnixSeconds).UtcDateTime;
        return new StringBuilder()
            .Append($"{{\"batchType\":\"{(metadata.Retry ? "retry" : "new")}\",\n")
            .Append($"\"batchId\":\"{batch.Id}\",\n")
            .Append($"\"createdAt\":\"{BWHelpers.GetTimestamp(createdAt)}\",\n")
            .Append("\"events\":[")
            .AppendJoin(",\n", events)
            .Append("\n]\n}\n")
            .ToString();
    }
}
