/*
 * Lets a fluent event builder take metadata that may be null: WithMetadata is then skipped and the
 * same builder returned.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

internal static class AnalyticEventBuilderExtensions
{
    public static TBuilder WithOptionalMetadata<TEvent, TBuilder>(
        this AnalyticEventBuilder<TEvent, TBuilder> builder,
        object? metadata
    )
        where TEvent : AnalyticEvent
        where TBuilder : AnalyticEventBuilder<TEvent, TBuilder> =>
        metadata is null ? (TBuilder)builder : builder.WithMetadata(metadata);
}
