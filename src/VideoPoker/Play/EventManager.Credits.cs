namespace VideoPoker.Play;

public static partial class EventManager
{
    /// <summary>Changes of the table's balance and bet.</summary>
    public static class Credits
    {
        /// <summary>
        /// The balance was set to a value not above the old one (a deduction, or the initial set
        /// with old and new equal); arguments (old credits, new credits).
        /// </summary>
        public static readonly EventChannel<long, long> OnBetPlaced = new(nameof(OnBetPlaced));

        /// <summary>
        /// The bet per hand was set, also to the same value; arguments (old bet, new bet). The old
        /// bet is 0 at the first table start of a run.
        /// </summary>
        public static readonly EventChannel<long, long> OnCurrentBetValueChanged = new(nameof(OnCurrentBetValueChanged));

        internal static readonly EventChannelBase[] Channels = [OnBetPlaced, OnCurrentBetValueChanged];
    }
}
