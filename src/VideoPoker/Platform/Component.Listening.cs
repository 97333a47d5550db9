using VideoPoker.Platform.Events;

namespace VideoPoker.Platform;

// Handlers a component keeps attached while it is enabled.
public abstract partial class Component
{
    private Subscriptions? _listening;

    /// <summary>
    /// Keeps <paramref name="handler"/> attached to <paramref name="source"/> while this
    /// component is enabled: attached just before every <see cref="OnEnable"/>, detached just
    /// after every <see cref="OnDisable"/>, never twice. Call it once per handler, usually in
    /// <see cref="Awake"/>; called while the component is enabled, it attaches at once.
    /// </summary>
    protected void Listen<THandler>(IEventSource<THandler> source, THandler handler)
        where THandler : Delegate => Listening.Add(source, handler);

    /// <summary>As <see cref="Listen{THandler}"/>, for an attachment given as its two halves (a C# event).</summary>
    protected void Listen(Action attach, Action detach) => Listening.Add(attach, detach);

    private Subscriptions Listening
    {
        get
        {
            if (_listening is null)
            {
                _listening = new Subscriptions();
                if (EnabledLive)
                {
                    _listening.Attach();
                }
            }
            return _listening;
        }
    }

    private void AttachListening() => _listening?.Attach();

    private void DetachListening() => _listening?.Detach();
}
