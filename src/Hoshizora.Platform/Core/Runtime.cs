using System.Numerics;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Services;

namespace Hoshizora.Platform.Core;

/// <summary>
/// The world of one running game: the canvas and its scene objects, the live components, the
/// frame, routines, scene loading, input and drawing. Everything runs on the thread that ticks it.
/// </summary>
public sealed class Runtime : IDisposable
{
    public const float CanvasWidth = 1080, CanvasHeight = 1920;
    public const float MaxStep = 1f / 3f;

    [ThreadStatic] static Runtime? t_current;

    readonly List<Component> _components = new();
    readonly List<Component> _destroyQueue = new();
    readonly List<SceneObject> _destroyObjects = new();
    readonly Stack<List<Component>> _buildScopes = new();
    readonly List<Component> _tickSnapshot = new();
    readonly List<IBackgroundWork> _backgroundWork = new();
    readonly CancellationTokenSource _ending = new();
    string? _pendingScene;
    bool _disposed;

    public Runtime(DeviceServices services, SceneRegistry? scenes = null)
    {
        Services = services;
        Scenes = scenes ?? new SceneRegistry();
        Canvas = new SceneObject(this, "Canvas") { IsRoot = true };
        Canvas.RefreshActive();
        Canvas.LayoutAsRoot(CanvasSize);
        Input = new InputSystem(this);
        Audio = new AudioMixer();
        DrawList = new DrawList();
        Resolver = new Resolver(this);
        MakeCurrent();
    }

    /// <summary>The runtime of this thread: the one singletons and look-ups search.</summary>
    public static Runtime? Current => t_current;

    public void MakeCurrent() => t_current = this;

    public DeviceServices Services { get; }
    public SceneRegistry Scenes { get; }
    public SceneObject Canvas { get; }
    public InputSystem Input { get; }
    public AudioMixer Audio { get; }
    public RoutineRunner Routines { get; } = new();
    public DrawList DrawList { get; }

    /// <summary>What this runtime offers its components by type.</summary>
    public Resolver Resolver { get; }

    /// <summary>The live <typeparamref name="T"/> this runtime offers, or null.</summary>
    public T? Resolve<T>() where T : class => Resolver.Resolve<T>();
    public Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    /// <summary>Colour the screen is cleared to before drawing (also the letterbox bars).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Game seconds since start (sum of the capped steps).</summary>
    public double Time { get; private set; }
    public long FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public string CurrentSceneName { get; private set; } = "";
    public int LiveComponentCount => _components.Count;

    /// <summary>
    /// When set, every frame ends by waiting for the background work it started (headless runs and
    /// tests): game time then never outruns a worker, and a run replays the same frame by frame.
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; }

    /// <summary>Raised after a scene has been built (tests and tools watch it).</summary>
    public event Action<string>? SceneLoaded;

    // ---- objects ----

    /// <summary>A new root object of the current scene.</summary>
    public SceneObject CreateObject(string name) => Canvas.AddChild(name);

    public IEnumerable<SceneObject> Roots => Canvas.Children;

    internal void Register(Component c)
    {
        _components.Add(c);
        if (_buildScopes.Count > 0) _buildScopes.Peek().Add(c);
        else Awaken(c);
    }

    void Awaken(Component c)
    {
        if (c.IsDestroyed || c.IsAwake) return;
        c.IsAwake = true;
        c.Awake();
        if (!c.IsDestroyed && c.Enabled && c.Owner.ActiveInHierarchy) c.RunEnable();
    }

    /// <summary>
    /// Builds objects as one unit: components added inside get their creation step only when the
    /// whole unit exists, so a component's fields set by the builder are in place when it wakes.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        _buildScopes.Push(new List<Component>());
        T result;
        try { result = build(); }
        finally
        {
            var scope = _buildScopes.Pop();
            foreach (var c in scope) Awaken(c);
        }
        return result;
    }

    public SceneObject Instantiate(Template template, SceneObject parent) => Build(() => template.Create(parent));

    /// <summary>The first live component of type T anywhere (destroyed ones are skipped).</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && !c.Owner.IsDestroyed && c is T t) return t;
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.IsDestroyed && !c.Owner.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>An object by its name path from the canvas, e.g. "HomeScene/Bottom/Work".</summary>
    public SceneObject? Find(string path) => Canvas.Find(path);

    // ---- destruction ----

    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        _destroyQueue.Add(c);
    }

    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed || o == Canvas) return;
        o.MarkDestroyed();
        _destroyObjects.Add(o);
    }

    void FlushDestroyed()
    {
        // OnDestroy may destroy more; loop until quiet.
        while (_destroyQueue.Count > 0 || _destroyObjects.Count > 0)
        {
            var comps = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var c in comps)
            {
                if (c.IsEnabledCalled) { c.IsEnabledCalled = false; try { c.OnDisable(); } catch (Exception e) { Report(c, e); } }
                if (c.IsAwake) { try { c.OnDestroy(); } catch (Exception e) { Report(c, e); } }
                c.Owner.RemoveComponent(c);
            }
            var objs = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objs) o.DetachFromParent();
        }
        _components.RemoveAll(static c => c.IsDestroyed);
    }

    // ---- scenes ----

    /// <summary>Asks for a scene; it replaces the current one between this frame and the next.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name)) throw new ArgumentException($"no scene named {name}", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Builds the first scene at once (the boot scene).</summary>
    public void StartWith(string name)
    {
        CurrentSceneName = name;
        Build(() => { Scenes.Build(name, this); return 0; });
        FlushDestroyed();
        Canvas.LayoutAsRoot(CanvasSize);
        SceneLoaded?.Invoke(name);
    }

    void ApplySceneLoad()
    {
        // The work lives in its own method: its lambda's captured state would otherwise be
        // allocated on every call, even when no scene is waiting.
        if (_pendingScene != null) ReplaceScene(_pendingScene);
    }

    void ReplaceScene(string name)
    {
        _pendingScene = null;
        foreach (var root in Canvas.Children.ToArray())
            if (!root.SurvivesSceneChange) Destroy(root);
        FlushDestroyed();
        CurrentSceneName = name;
        Build(() => { Scenes.Build(name, this); return 0; });
        Canvas.LayoutAsRoot(CanvasSize);
        SceneLoaded?.Invoke(name);
    }

    public bool IsSceneLoadPending => _pendingScene != null;

    // ---- the frame ----

    /// <summary>One frame: input, ticks, routines, deferred destroys, a pending scene load, layout, the focus ring.</summary>
    public void Tick(float dt)
    {
        MakeCurrent();
        if (dt < 0 || float.IsNaN(dt)) dt = 0;
        if (dt > MaxStep) dt = MaxStep;
        DeltaTime = dt;
        Time += dt;
        FrameCount++;

        // The layout from the end of the last frame still holds unless something moved since; input
        // needs it fresh to hit the right thing.
        if (Input.HasPending) Canvas.LayoutAsRoot(CanvasSize);
        Input.Process();

        _tickSnapshot.Clear();
        _tickSnapshot.AddRange(_components);
        foreach (var c in _tickSnapshot)
        {
            if (c.IsDestroyed || !c.IsAwake || !c.Enabled || !c.Owner.ActiveInHierarchy) continue;
            try
            {
                if (!c.IsStarted) { c.IsStarted = true; c.Start(); if (c.IsDestroyed) continue; }
                if (Profiler == null) c.Update(dt);
                else
                {
                    long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                    c.Update(dt);
                    Profiler(c, System.Diagnostics.Stopwatch.GetTimestamp() - t0);
                }
            }
            catch (Exception e) when (!ThrowOnComponentError) { Report(c, e); }
        }
        _tickSnapshot.Clear();

        Routines.Advance(FrameCount, dt);
        if (!Audio.HasDevice) Audio.Advance(dt);
        FlushDestroyed();
        ApplySceneLoad();
        Canvas.LayoutAsRoot(CanvasSize);
        Input.AfterFrame();
        if (WaitsForBackgroundWork) WaitForBackgroundWork();
    }

    // ---- background work ----

    /// <summary>Work on other threads that must finish before the app ends.</summary>
    public void AddBackgroundWork(IBackgroundWork work)
    {
        if (!_backgroundWork.Contains(work)) _backgroundWork.Add(work);
    }

    public void RemoveBackgroundWork(IBackgroundWork work) => _backgroundWork.Remove(work);

    /// <summary>
    /// Cancelled when the runtime is disposed: work on other threads that need not finish (unlike
    /// <see cref="IBackgroundWork"/>) stops at its next step instead of outliving the game.
    /// </summary>
    public CancellationToken Ending => _ending.Token;

    /// <summary>Blocks until every background work is idle.</summary>
    public void WaitForBackgroundWork()
    {
        for (int i = 0; i < _backgroundWork.Count; i++)
            if (!_backgroundWork[i].IsIdle) _backgroundWork[i].WaitUntilIdle();
    }

    /// <summary>When set, told how many stopwatch ticks each component's frame tick took (benchmarks).</summary>
    public Action<Component, long>? Profiler { get; set; }

    /// <summary>Tests set this so a fault inside a component fails them instead of being logged.</summary>
    public bool ThrowOnComponentError { get; set; }

    void Report(Component c, Exception e) =>
        Services.Log.Warning($"{c.GetType().Name} on {c.Owner.Path}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    /// <summary>Draws the current frame into a renderer.</summary>
    public void Draw(IRenderer renderer)
    {
        renderer.Begin(ClearColor);
        DrawList.Rebuild(Canvas);
        DrawList.Render(renderer);
        renderer.End();
    }

    // ---- app events ----

    public void SendAppPause(bool paused)
    {
        MakeCurrent();
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed && c.IsAwake) c.OnAppPause(paused);
    }

    public void SendAppQuit()
    {
        MakeCurrent();
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed && c.IsAwake) c.OnAppQuit();
        // What the components did on quitting (the last save) must reach the disk before the app ends.
        WaitForBackgroundWork();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _ending.Cancel();
        WaitForBackgroundWork();
        if (t_current == this) t_current = null;
    }
}
