namespace VideoPoker.Play;

public static partial class EventManager
{
    /// <summary>What the table screen's animations report back.</summary>
    public static class Animation
    {
        /// <summary>Start the payout count-up, from the old credits to the new credits (equal when nothing was won).</summary>
        public static readonly EventChannel<long, long> OnStartAnimatePayout = new(nameof(OnStartAnimatePayout));

        /// <summary>A dealing animation ended (the first hand at the deal, the last displayed hand at the draw).</summary>
        public static readonly EventChannel OnDealAnimComplete = new(nameof(OnDealAnimComplete));

        /// <summary>The payout count-up has finished.</summary>
        public static readonly EventChannel OnPayoutAnimComplete = new(nameof(OnPayoutAnimComplete));

        /// <summary>One card face was turned up.</summary>
        public static readonly EventChannel OnOneCardDrawAnimated = new(nameof(OnOneCardDrawAnimated));

        /// <summary>The count-up paid something.</summary>
        public static readonly EventChannel OnOneCreditPayoutAnimated = new(nameof(OnOneCreditPayoutAnimated));

        internal static readonly EventChannelBase[] Channels =
        [
            OnStartAnimatePayout, OnDealAnimComplete, OnPayoutAnimComplete, OnOneCardDrawAnimated,
            OnOneCreditPayoutAnimated,
        ];
    }
}
