/*
 * Stacks a lit and a dim star at each place in a row and shows progress by switching between the
 * two.
 */
namespace LexmoorSolitaire;

public sealed partial class LxDailyWordDialog
{
    /// <summary>A row of day markers: the days reached lit, the others dim.</summary>
    public sealed class LxDailyWordProgressBar : VtFixture
    {
        public readonly List<Node> ProgressOnMarkers = [];
        public readonly List<Node> ProgressOffMarkers = [];

        /// <summary>
        /// Fills both lists in step, so one index names both stars of a place. SetProgress has to
        /// run before the row shows a position.
        /// </summary>
        public LxDailyWordProgressBar(int markers)
        {
            var row = Kit.Row().Spaced(10);
            for (var index = 0; index < markers; index++)
            {
                var on = Kit.Icon(Art.Star, 44);
                var off = Kit.Icon(Art.StarEmpty, 44);
                row.AddChild(Kit.Overlay(on, off).Sized(52, 52));
                ProgressOnMarkers.Add(on);
                ProgressOffMarkers.Add(off);
            }
            Kit.Layout(this, row);
        }

        public void SetProgress(int progress)
        {
            // Clamped, so 9 of 7 lights the whole row and -1 none of it. With 7 markers, a
            // progress of 3 lights indexes 0 to 2.
            var lit = Math.Clamp(progress, 0, ProgressOnMarkers.Count);
            foreach (var (index, marker) in ProgressOnMarkers.Index())
                marker.SetActive(index < lit);
            foreach (var (index, marker) in ProgressOffMarkers.Index())
                marker.SetActive(index >= lit);
        }
    }
}
