namespace LexmoorSolitaire;

public abstract partial class TimedController
{
    /// <summary>A controller's fixed delay and the nodes that it switches around a play.</summary>
    public class OptionsBase
    {
        /// <summary>Replaces the delay of the play call when greater than 0.</summary>
        public float DelaySeconds { get; set; }

        /// <summary>Switched on at the start, and off at the end with <see cref="DeactivateOnEnd"/>.</summary>
        public List<Node> Activate { get; init; } = [];

        /// <summary>Switched off at the start, and on at the end with <see cref="ActivateOnEnd"/>.</summary>
        public List<Node> DeactivateOnStart { get; init; } = [];

        public bool DeactivateOnEnd { get; set; }
        public bool ActivateOnEnd { get; set; }

        public virtual void ExecuteStartOptions()
        {
            Switch(Activate, true);
            Switch(DeactivateOnStart, false);
        }

        public virtual void ExecuteEndOptions()
        {
            if (DeactivateOnEnd)
                Switch(Activate, false);
            if (ActivateOnEnd)
                Switch(DeactivateOnStart, true);
        }

        private static void Switch(List<Node> nodes, bool active)
        {
            foreach (var node in nodes.Where(node => !node.IsDestroyed))
                node.SetActive(active);
        }
    }
}
