using System.Collections;
using System.Reflection;
using VideoPoker.Platform.Routines;

namespace VideoPoker.Platform;

// A component's own deferred work: resumable routines and delayed calls.
public abstract partial class Component
{
    /// <summary>
    /// Starts a resumable routine owned by this component. Its first step runs at once, inside
    /// this call; later steps run as <see cref="Routine"/> describes.
    /// </summary>
    /// <remarks>
    /// A routine stops when the object becomes inactive in the hierarchy or is destroyed, and
    /// when <see cref="StopCoroutine"/> or <see cref="StopAllCoroutines"/> is called. On an
    /// inactive or destroyed object nothing runs: an error line is logged and the returned
    /// routine is already stopped.
    /// </remarks>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Engine.StartRoutine(this, routine);
    }

    /// <summary>Stops one routine of this component where it waits; null, ended or foreign routines are ignored.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines()
    {
        if (_owner is not null)
        {
            Engine.StopRoutines(this);
        }
    }

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time (see
    /// <see cref="DelayedCall"/> for the exact frame). Its name for <see cref="CancelInvoke(string)"/>
    /// is the method's name, so pass a method group (<c>Invoke(ShowButton, 2f)</c>) to cancel by name.
    /// </summary>
    public DelayedCall Invoke(Action action, float seconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Engine.Schedule(this, action, null, seconds, 0f);
    }

    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> (public or not)
    /// once after <paramref name="seconds"/>. An unknown name is logged and nothing is scheduled
    /// (the returned call reads as cancelled).
    /// </summary>
    public DelayedCall Invoke(string methodName, float seconds) => InvokeRepeating(methodName, seconds, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds until cancelled.</summary>
    /// <remarks>An interval of zero or less makes a one-shot call.</remarks>
    public DelayedCall InvokeRepeating(Action action, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Engine.Schedule(this, action, null, delay, interval);
    }

    /// <summary>As <see cref="InvokeRepeating(Action, float, float)"/>, for the method named <paramref name="methodName"/>.</summary>
    public DelayedCall InvokeRepeating(string methodName, float delay, float interval)
    {
        var method = FindOwnMethod(methodName);
        if (method is null)
        {
            Engine.Log.LogError($"{GetType().Name} has no parameterless method '{methodName}'; nothing was scheduled.");
            var none = Engine.Schedule(this, static () => { }, methodName, delay, 0f);
            none.Cancel();
            return none;
        }
        var action = (Action)Delegate.CreateDelegate(typeof(Action), this, method);
        return Engine.Schedule(this, action, methodName, delay, interval);
    }

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke()
    {
        if (_owner is not null)
        {
            Engine.CancelDelayed(this, null);
        }
    }

    /// <summary>Cancels the pending delayed calls of this component with this name.</summary>
    public void CancelInvoke(string methodName)
    {
        if (_owner is not null)
        {
            Engine.CancelDelayed(this, methodName);
        }
    }

    /// <summary>True while this component has a pending delayed call.</summary>
    public bool IsInvoking() => _owner is not null && Engine.IsDelayedPending(this, null);

    /// <summary>True while this component has a pending delayed call with this name.</summary>
    public bool IsInvoking(string methodName) => _owner is not null && Engine.IsDelayedPending(this, methodName);

    private MethodInfo? FindOwnMethod(string methodName)
    {
        if (string.IsNullOrEmpty(methodName))
        {
            return null;
        }
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            var method = type.GetMethod(methodName, Members | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void) && !method.ContainsGenericParameters)
            {
                return method;
            }
        }
        return null;
    }
}
