using System.Collections;

namespace Hoshizora.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. Life: created → <see cref="Awake"/> (at once, or at the end
/// of the build that created it) → <see cref="OnEnable"/> → <see cref="Start"/> before the first
/// tick → <see cref="Update"/> every frame while enabled and active → <see cref="OnDestroy"/>.
/// Destroying is deferred to the end of the frame but <see cref="IsDestroyed"/> is true at once.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;
    public Runtime Runtime => Owner.Runtime;

    public bool IsDestroyed { get; internal set; }
    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAwake || IsDestroyed || !Owner.ActiveInHierarchy) return;
            if (value) RunEnable(); else RunDisable();
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && Owner.ActiveInHierarchy;

    /// <summary>The creation step.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update(float dt) { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppQuit() { }

    internal void RunEnable()
    {
        if (IsEnabledCalled) return;
        IsEnabledCalled = true;
        OnEnable();
    }

    internal void RunDisable()
    {
        if (!IsEnabledCalled) return;
        IsEnabledCalled = false;
        OnDisable();
    }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>The live <typeparamref name="T"/> this component's runtime offers, or null.</summary>
    protected T? Resolve<T>() where T : class => Runtime.Resolve<T>();

    public void Destroy() => Runtime.Destroy(this);

    // ---- routines ----

    public Routine StartRoutine(IEnumerator body) => Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";
}
