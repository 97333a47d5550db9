/*
 * Carries components from creation to destruction. A new component goes through Activate at once,
 * or waits in a queue until the outermost Build ends; enabling it queues it for RunStarts, which
 * sets the Started flag that RunUpdates tests. Destroying takes two steps: RequestDestroy marks
 * the target and stops its work, and ProcessDestroys later runs the hooks and detaches it. State
 * flags on the component are set before the matching hook runs, so a hook that calls back in does
 * not trigger itself again.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace VideoPoker.Platform;

// The component lifecycle: waking, enabling, starting, updating and destroying.
public sealed partial class Engine
{
    /// <summary>
    /// Caches the reflection lookup per component type, so it is not repeated for each new
    /// instance.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> s_overridesUpdate = new();

    private readonly List<Component> _awakeQueue = [];
    private readonly List<Component> _startQueue = [];
    /// <summary>
    /// Reused by RunStarts, so Start hooks can add to _startQueue without changing the list being
    /// walked.
    /// </summary>
    private readonly List<Component> _startSnapshot = [];
    private readonly List<Component> _updatables = [];
    private readonly List<object> _destroyQueue = [];
    /// <summary>
    /// A depth rather than a flag, because builds can nest: an inner Build that ends must not wake
    /// components of the outer one.
    /// </summary>
    private int _buildDepth;
    private Scene? _unloadingScene;

    /// <summary>True while a scene builder or a copy is being made: hooks wait until it is done.</summary>
    public bool IsBuilding => _buildDepth > 0;

    /// <summary>
    /// During an unload this is the scene being emptied, so roots made by destroy hooks land where
    /// UnloadActiveScene's next round finds them.
    /// </summary>
    internal Scene SceneForNewRoots => _unloadingScene ?? ActiveScene;

    /// <summary>Runs <paramref name="build"/> with hooks held back, then wakes what it made, in creation order.</summary>
    internal void Build(Action build, string what)
    {
        _buildDepth++;
        try
        {
            build();
        }
        catch (Exception e)
        {
            ReportException(e, null, what);
        }
        finally
        {
            // Runs even when the build threw, so whatever was made before the failure still wakes.
            // The depth must drop first, since Activate refuses to wake anything while it is above
            // zero.
            _buildDepth--;
            if (_buildDepth == 0)
            {
                FlushAwakeQueue();
            }
        }
    }

    private void FlushAwakeQueue()
    {
        // Hooks may add components; those made while flushing wake at once (the queue is not building).
        var queued = _awakeQueue.ToArray();
        // Cleared before any hook runs: a hook may call Build, whose own flush would otherwise go
        // through the same components again.
        _awakeQueue.Clear();
        foreach (var c in queued)
        {
            Activate(c);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (s_overridesUpdate.GetOrAdd(c.GetType(), OverridesUpdate))
        {
            _updatables.Add(c);
        }
        if (_buildDepth > 0)
        {
            _awakeQueue.Add(c);
        }
        else
        {
            Activate(c);
        }
    }

    private static bool OverridesUpdate(Type type)
    {
        // The lookup includes inherited methods, so a class that gets its Update from an
        // intermediate base also counts; only Component's own version gives false.
        var m = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    /// <summary>Wakes (once) and enables a component whose object is active in the hierarchy.</summary>
    private void Activate(Component c)
    {
        // A component on an inactive object stays asleep here; OnHierarchyActivityChanged calls
        // again once the object becomes active.
        if (!c.IsAlive || !c.ScreenObject.ActiveInHierarchy)
        {
            return;
        }
        if (!c.Awoken)
        {
            // Only the first waking is held back by a build. A component already awake passes on
            // and can get OnEnable while one is running.
            if (_buildDepth > 0)
            {
                return;
            }
            c.Awoken = true;
            CallHook(c, static x => x.CallAwake(), "Awake");
        }
        // Checked afresh because Awake may have destroyed, disabled or deactivated the component,
        // or already enabled it through a nested call.
        if (c.IsAlive && c.Enabled && !c.EnabledLive && c.ScreenObject.ActiveInHierarchy)
        {
            c.EnabledLive = true;
            CallHook(c, static x => x.CallOnEnable(), "OnEnable");
            // StartQueued prevents a second entry when the component is switched off and on again
            // before its Start.
            if (c.IsAlive && !c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
    }

    private void Deactivate(Component c)
    {
        // Pairs the hooks: OnDisable runs only for a component that was enabled live, and once per
        // enabling.
        if (!c.EnabledLive)
        {
            return;
        }
        c.EnabledLive = false;
        if (c is Ui.Button or Ui.ScrollView)
        {
            _pointer.Forget(c);
        }
        CallHook(c, static x => x.CallOnDisable(), "OnDisable");
    }

    internal void OnHierarchyActivityChanged(ScreenObject obj, bool nowActive)
    {
        foreach (var c in obj.ComponentList.ToArray())
        {
            if (nowActive)
            {
                Activate(c);
            }
            else if (!obj.ActiveInHierarchy)
            {
                Deactivate(c);
                // Deactivating the object stops routines, whereas disabling just the component,
                // through OnComponentEnabledChanged, leaves them running.
                _routines.StopAll(c);
            }
        }
        foreach (var child in obj.ChildList.ToArray())
        {
            // Children switched off themselves keep their state, and a child that a hook has moved
            // elsewhere is skipped.
            if (child.ActiveSelf && ReferenceEquals(child.Parent, obj))
            {
                OnHierarchyActivityChanged(child, nowActive);
            }
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            Activate(c);
        }
        else
        {
            Deactivate(c);
        }
    }

    internal void RequestDestroy(ScreenObject obj)
    {
        if (obj.IsDestroyRequested)
        {
            return;
        }
        // Marks the whole subtree but queues only its top, so a later request for a marked
        // descendant object returns early.
        obj.Visit(o =>
        {
            o.IsDestroyRequested = true;
            foreach (var c in o.ComponentList)
            {
                StopOwnedWork(c);
            }
        });
        _destroyQueue.Add(obj);
    }

    internal void RequestDestroy(Component c)
    {
        if (c.DestroyRequested)
        {
            return;
        }
        c.DestroyRequested = true;
        StopOwnedWork(c);
        _destroyQueue.Add(c);
    }

    private void StopOwnedWork(Component c)
    {
        _routines.StopAll(c);
        _delayed.CancelAll(c);
    }

    /// <summary>Applies every destroy asked so far, and those asked by the destroyed hooks; true when there was one.</summary>
    internal bool ProcessDestroys()
    {
        var any = _destroyQueue.Count > 0;
        // Count is read again on each pass, so requests added by destroy hooks are handled in the
        // same call. An object queued before one of its components destroys both, and the
        // component's entry is then skipped.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case ScreenObject o when !o.IsDestroyed:
                    DestroyNow(o);
                    break;
                case Component c when !c.Destroyed:
                    DestroyComponentNow(c);
                    break;
            }
        }
        _destroyQueue.Clear();
        if (_updatables.Count > 0)
        {
            _updatables.RemoveAll(static c => c.Destroyed);
        }
        return any;
    }

    private void DestroyNow(ScreenObject root)
    {
        var all = new List<ScreenObject>();
        root.Visit(all.Add);
        // Two passes, so OnDisable has run across the subtree before the first OnDestroy. The root
        // is detached last, which leaves the hierarchy in place for the hooks.
        foreach (var o in all)
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                Deactivate(c);
            }
        }
        foreach (var o in all)
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                FinishComponent(c);
            }
            Tweens.AbortOwnedBy(o);
            o.IsDestroyed = true;
        }
        root.DetachFromParentOrScene();
    }

    private void DestroyComponentNow(Component c)
    {
        Deactivate(c);
        FinishComponent(c);
        c.ScreenObject.ComponentList.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }
        c.Destroyed = true;
        c.DestroyRequested = true;
        // Repeated after the request because hooks such as OnDisable may have begun new routines
        // or delayed calls since. A component that never woke gets no OnDestroy.
        StopOwnedWork(c);
        if (c.Awoken)
        {
            CallHook(c, static x => x.CallOnDestroy(), "OnDestroy");
        }
    }

    /// <summary>Destroys every root of the active scene, and what its hooks make meanwhile.</summary>
    internal void UnloadActiveScene()
    {
        var old = ActiveScene;
        _unloadingScene = old;
        try
        {
            // Hooks can create new roots while old ones go: a root made in round 0 is destroyed in
            // round 1. The cap ends the loop if hooks keep making more.
            for (var round = 0; round < 100 && old.RootList.Count > 0; round++)
            {
                foreach (var root in old.RootList.ToArray())
                {
                    RequestDestroy(root);
                }
                ProcessDestroys();
            }
        }
        finally
        {
            _unloadingScene = null;
            old.IsLoaded = false;
        }
    }

    internal void Keep(ScreenObject root)
    {
        if (root.RootScene is null || root.RootScene.IsKeptScene || !root.IsAlive)
        {
            return;
        }
        // Moving the root to the kept scene takes it out of the list that UnloadActiveScene
        // empties.
        root.RootScene.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    private bool RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return false;
        }
        _startSnapshot.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startSnapshot)
        {
            // Reset even when Start is skipped, so a component disabled in the meantime can queue
            // again when next enabled.
            c.StartQueued = false;
            if (!c.Started && c.IsAlive && c.EnabledLive)
            {
                c.Started = true;
                CallHook(c, static x => x.CallStart(), "Start");
            }
        }
        _startSnapshot.Clear();
        return true;
    }

    private void RunUpdates()
    {
        // Components added during this phase wait for their Start in the next frame.
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updatables[i];
            if (c.Started && c.EnabledLive && c.IsAlive)
            {
                CallHook(c, static x => x.CallUpdate(), "Update");
            }
        }
    }

    private void Broadcast(Action<Component> hook, string name)
    {
        // Collected before any hook runs, so hooks may change the hierarchy. Disabled components
        // are included as long as they have woken and are alive.
        var all = new List<Component>();
        foreach (var root in RootsInDrawOrder.ToList())
        {
            root.Visit(o => all.AddRange(o.ComponentList));
        }
        foreach (var c in all)
        {
            if (c.Awoken && c.IsAlive)
            {
                CallHook(c, hook, name);
            }
        }
    }

    private void CallHook(Component c, Action<Component> hook, string name)
    {
        // Catching per hook lets the caller's loop go on to the next component, unless
        // ReportException rethrows.
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportException(e, c, name);
        }
    }

    /// <summary>Logs an exception thrown by game code; rethrows it when <see cref="ThrowOnComponentException"/>.</summary>
    internal void ReportException(Exception e, Component? c, string what)
    {
        ExceptionCount++;
        var where = c is null ? what : $"{c.GetType().Name}.{what} on '{c.ScreenObject.Path}'";
        Log.LogError($"Exception in {where}: {e.GetType().Name}: {e.Message}");
        if (ThrowOnComponentException)
        {
            // Throwing through the captured info keeps the stack trace of the original failure.
            ExceptionDispatchInfo.Capture(e).Throw();
        }
    }
}
