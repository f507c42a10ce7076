/*
 * Keeps three lists of components to call, a queue of those awaiting Start and two queues of
 * things to destroy. A component enabled before it has started waits in the start queue;
 * RunPendingStarts calls its Start and then adds it to the lists its Hooks flags name, while later
 * enables go straight there. The engine drains the start queue before the fixed steps and again
 * after them, and flushes the destroy queues in EndFrame.
 */
namespace Zorv.Engine;

/// <summary>Calls the per-frame hooks of running components and carries out deferred destruction.</summary>
internal sealed class ComponentRunner(GameEngine engine)
{
    const int UpdateSlot = 0, FixedSlot = 1, LateSlot = 2;

    readonly HookList _updates = new(UpdateSlot);
    readonly HookList _fixedUpdates = new(FixedSlot);
    readonly HookList _lateUpdates = new(LateSlot);
    readonly List<Component> _pendingStart = [];
    readonly List<GameObject> _destroyObjects = [];
    readonly List<Component> _destroyComponents = [];

    /// <summary>Components whose hooks run every frame.</summary>
    public int UpdatingCount => _updates.Count;

    public void Register(Component component)
    {
        if (!component.Started)
        {
            if (!component.InPendingStart)
            {
                component.InPendingStart = true;
                _pendingStart.Add(component);
            }
            return;
        }
        AddToHookLists(component);
    }

    /// <summary>
    /// Leaves the start queue alone: a component disabled before its Start stays queued, and
    /// RunPendingStarts skips it unless it is running again by then.
    /// </summary>
    public void Unregister(Component component)
    {
        _updates.Remove(component);
        _fixedUpdates.Remove(component);
        _lateUpdates.Remove(component);
    }

    void AddToHookLists(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.Update) != 0) _updates.Add(component);
        if ((hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdates.Add(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0) _lateUpdates.Add(component);
    }

    /// <summary>Runs Start for every component enabled since the last call, including ones enabled by a Start.</summary>
    public void RunPendingStarts()
    {
        // Walked by index because a Start may enable further components, which append to this
        // list; a foreach would throw.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            // Cleared even when the component is skipped below, so that enabling it later can
            // queue it again.
            component.InPendingStart = false;
            if (!component.Running || component.Started) continue;
            // Set before the call, so a Start that fails and is reported is not run a second time.
            component.Started = true;
            Guard(component, static c => c.InvokeStart());
            // Start may have disabled or destroyed the component, so Running is checked again.
            if (component.Running) AddToHookLists(component);
        }
        _pendingStart.Clear();
    }

    public void Update() => Walk(_updates, UpdateSlot);
    public void FixedUpdate() => Walk(_fixedUpdates, FixedSlot);
    public void LateUpdate() => Walk(_lateUpdates, LateSlot);

    void Walk(HookList list, int slot)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is null) continue;
            // The try sits inside the loop so that one failing component does not cost the later
            // ones their call; with RethrowExceptions set, the exception ends the walk.
            try
            {
                switch (slot)
                {
                    case UpdateSlot: component.InvokeUpdate(); break;
                    case FixedSlot: component.InvokeFixedUpdate(); break;
                    default: component.InvokeLateUpdate(); break;
                }
            }
            catch (Exception e) when (!engine.RethrowExceptions)
            {
                engine.ReportException(component, e);
            }
        }
        list.Compact();
    }

    /// <summary>Runs one hook, reporting a failure instead of letting it end the frame.</summary>
    public void Guard(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e) when (!engine.RethrowExceptions)
        {
            // The caller then carries on as if the hook had returned: after a failed OnEnable the
            // component is still running and gets registered.
            engine.ReportException(component, e);
        }
    }

    public void QueueDestroy(GameObject obj) => _destroyObjects.Add(obj);
    /// <summary>
    /// A component can be queued twice in one frame, as IsDestroyed stays false until the flush;
    /// the second DestroyNow returns at once.
    /// </summary>
    public void QueueDestroy(Component component) => _destroyComponents.Add(component);

    /// <summary>Destroys what was asked for this frame, including what those destructions ask for.</summary>
    public void FlushDestroyed()
    {
        for (int i = 0; i < _destroyComponents.Count; i++)
        {
            var component = _destroyComponents[i];
            var owner = component.GameObjectOrNull;
            component.DestroyNow();
            owner?.RemoveComponent(component);
        }
        _destroyComponents.Clear();
        // Objects come after components, so an object queued by a component's OnDestroy in the
        // loop above is still destroyed in this flush.
        for (int i = 0; i < _destroyObjects.Count; i++) _destroyObjects[i].DestroyNow();
        _destroyObjects.Clear();
    }
}
