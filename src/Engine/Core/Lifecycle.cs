namespace Engine.Core;

/// <summary>
/// Calls the components' lifecycle methods at the points the engine promises and keeps
/// one failing callback from stopping the frame. It creates the run's objects, which reach the
/// run's <see cref="Services"/> through it.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Action<Exception, string> _failed;
    /// <summary>
    /// Kept in the order of adding, which is also the update order. Destroyed components stay until
    /// Compact, so indexes hold during a pass.
    /// </summary>
    private readonly List<Component> _components = [];
    /// <summary>
    /// May hold a component twice if it was disabled and enabled again before its Start; RunStarts
    /// checks Started for that reason.
    /// </summary>
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startBatch = [];
    private readonly List<GameObject> _built = [];
    private int _deferDepth;
    private bool _hasDestroyed;

    /// <summary>A failing callback is handed to <paramref name="failed"/> with what it was doing, and the frame goes on.</summary>
    public Lifecycle(Action<Exception, string> failed)
    {
        _failed = failed;
    }

    public Services Services { get; } = new();

    /// <summary>An object stopped being active in the hierarchy, before its components hear OnDisable.</summary>
    public event Action<GameObject>? Deactivated;

    /// <summary>A component is being destroyed: disabled and marked, before its OnDestroy.</summary>
    public event Action<Component>? Destroyed;

    /// <summary>While deferred (a scene layout is being built), new objects get no callbacks until <see cref="Resume"/>.</summary>
    public bool Deferred => _deferDepth > 0;

    public void Defer() => _deferDepth++;

    /// <summary>Creates an object in <paramref name="scene"/>, or in its parent's scene under the parent; it wakes at once unless deferred.</summary>
    public GameObject CreateObject(string name, Transform? parent, Scene scene)
    {
        var gameObject = new GameObject(this, name, parent?.GameObject.Scene ?? scene);
        gameObject.Scene.Add(gameObject);

        // One created while deferred wakes at the end, wherever the layout moves it meanwhile.
        if (Deferred)
        {
            _built.Add(gameObject);
        }

        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent);
        }

        return gameObject;
    }

    /// <summary>Ends a deferral; at the outermost one every object created meanwhile wakes, in creation order.</summary>
    public void Resume()
    {
        // Deferrals nest: after two Defer calls the first Resume only lowers the depth to 1, and
        // the second reaches 0 and wakes the objects.
        _deferDepth--;
        if (_deferDepth > 0)
        {
            return;
        }

        // Copied and cleared before waking, because a callback may open a deferral of its own and
        // add to the list.
        var built = _built.ToArray();
        _built.Clear();
        foreach (var gameObject in built)
        {
            if (!gameObject.IsDestroyed && gameObject.ActiveInHierarchy)
            {
                Wake(gameObject);
            }
        }
    }

    public void Added(Component component)
    {
        // Listed even while deferred or inactive, as this is the only place a component joins the
        // update list; the Started check keeps it out of updates until then.
        _components.Add(component);
        if (!Deferred && component.GameObject.ActiveInHierarchy)
        {
            WakeComponent(component);
        }
    }

    public void ActiveChanged(GameObject gameObject)
    {
        if (Deferred)
        {
            return;
        }

        if (gameObject.ActiveInHierarchy)
        {
            Wake(gameObject);
            return;
        }

        Deactivated?.Invoke(gameObject);
        foreach (var component in gameObject.Components.ToArray())
        {
            Disable(component);
        }
    }

    public void EnabledChanged(Component component)
    {
        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // The batch is a separate list so that a Start may enable further components; those land
        // in _pendingStart and wait for the next call.
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var component in _startBatch)
        {
            // A component disabled since it was queued is dropped here without harm, because
            // enabling it again queues it again.
            if (!component.Started && component.IsActiveAndEnabled)
            {
                // Set before the call, so a Start that throws is not run again and the component
                // still gets its updates.
                component.Started = true;
                Call(component, Callback.Start);
            }
        }

        _startBatch.Clear();
    }

    public void RunUpdates(Callback callback)
    {
        // The count is fixed up front, so components added by a callback are left out of this
        // pass.
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                Call(component, callback);
            }
        }
    }

    public void Broadcast(Callback callback, bool value)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            // Started is not required, so a component can receive this before its Start.
            if (component.IsActiveAndEnabled)
            {
                Call(component, callback, value);
            }
        }
    }

    /// <summary>Destroys a component now: OnDisable if it was enabled, OnDestroy if it had woken.</summary>
    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        Disable(component);
        component.IsDestroyed = true;
        _hasDestroyed = true;
        Destroyed?.Invoke(component);
        if (component.Awoken)
        {
            Call(component, Callback.OnDestroy);
        }

        component.GameObject.RemoveComponent(component);
    }

    /// <summary>Drops destroyed components from the frame lists; runs at the end of a frame.</summary>
    public void Compact()
    {
        if (!_hasDestroyed)
        {
            return;
        }

        // Removal shifts indexes, so this must not run inside RunUpdates or Broadcast.
        _components.RemoveAll(static c => c.IsDestroyed);
        _hasDestroyed = false;
    }

    public void Call(Component component, Callback callback, bool value = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: component.Awake(); break;
                case Callback.OnEnable: component.OnEnable(); break;
                case Callback.Start: component.Start(); break;
                case Callback.Update: component.Update(); break;
                case Callback.LateUpdate: component.LateUpdate(); break;
                case Callback.OnDisable: component.OnDisable(); break;
                case Callback.OnDestroy: component.OnDestroy(); break;
                case Callback.OnApplicationPause: component.OnApplicationPause(value); break;
                case Callback.OnApplicationFocus: component.OnApplicationFocus(value); break;
                case Callback.OnApplicationQuit: component.OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            _failed(exception, $"{callback} of {component.GetType().Name} on '{component.GameObject.Name}'");
        }
    }

    private void Wake(GameObject gameObject)
    {
        // Works on a copy because Awake may add components; those wake through Added. The check in
        // the loop stops the rest from waking once a callback deactivates the object.
        foreach (var component in gameObject.Components.ToArray())
        {
            if (!gameObject.ActiveInHierarchy)
            {
                return;
            }

            WakeComponent(component);
        }
    }

    private void WakeComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        // Awake runs once, even for a disabled component, provided its object is active.
        if (!component.Awoken)
        {
            component.Awoken = true;
            Call(component, Callback.Awake);
        }

        // Tested after Awake, which may have disabled the component or deactivated its object.
        if (component.Enabled && component.GameObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        // EnableCalled pairs OnEnable with OnDisable, so whichever path gets here second does
        // nothing.
        if (component.EnableCalled || component.IsDestroyed)
        {
            return;
        }

        component.EnableCalled = true;
        Call(component, Callback.OnEnable);
        if (!component.Started)
        {
            _pendingStart.Add(component);
        }
    }

    private void Disable(Component component)
    {
        if (!component.EnableCalled)
        {
            return;
        }

        // Cleared before the call, so disabling again from within OnDisable does not repeat it.
        component.EnableCalled = false;
        Call(component, Callback.OnDisable);
    }
}
