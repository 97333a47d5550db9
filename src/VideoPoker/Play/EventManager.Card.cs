namespace VideoPoker.Play;

public static partial class EventManager
{
    /// <summary>Changes to the cards of the hands.</summary>
    public static class Card
    {
        /// <summary>A hold was toggled while waiting for holds; the argument is the card position, 0 to 4.</summary>
        public static readonly EventChannel<int> OnCardHeld = new(nameof(OnCardHeld));

        internal static readonly EventChannelBase[] Channels = [OnCardHeld];
    }
}
