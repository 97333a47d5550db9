namespace VideoPoker.Play;

public static partial class EventManager
{
    /// <summary>The table's buttons.</summary>
    public static class Input
    {
        /// <summary>A hold button was pressed; the argument is its card position, 0 to 4.</summary>
        public static readonly EventChannel<int> OnHoldButtonPressed = new(nameof(OnHoldButtonPressed));

        public static readonly EventChannel OnAddBetOneButtonPressed = new(nameof(OnAddBetOneButtonPressed));

        public static readonly EventChannel OnAddBetMaxButtonPressed = new(nameof(OnAddBetMaxButtonPressed));

        public static readonly EventChannel OnDealButtonPressed = new(nameof(OnDealButtonPressed));

        internal static readonly EventChannelBase[] Channels =
            [OnHoldButtonPressed, OnAddBetOneButtonPressed, OnAddBetMaxButtonPressed, OnDealButtonPressed];
    }
}
