using FontStashSharp;
using Hoshizora.Desktop.Input;
using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SkiaSharp;
using Key = Hoshizora.Platform.Input.Key;
using NVector2 = System.Numerics.Vector2;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// The game in a resizable desktop window: the 9:16 canvas scaled to the window's height and
/// centred with bars. Mouse is the finger, keyboard and gamepad move the focus ring; F11 toggles full
/// screen. The window opens where the player left it, or on a first start 9:16 within the display's usable height.
/// </summary>
public sealed class WindowHost : Microsoft.Xna.Framework.Game, IWindowControl
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    // Field initialisers run before the base constructor, which starts SDL: its hints must be set by then.
    readonly bool _identified = WindowIdentity.Apply();
    // Painted on a worker once the first frame is up; set on the window at the first frame after it is ready.
    Task<WindowIcon.Painted>? _icon;
    readonly GameSession _session;
    readonly SdlWindowCalls _sdl = new();
    readonly WindowPlacer _placer;
    readonly GraphicsDeviceManager _graphics;
    readonly Func<byte[]> _japaneseFont;
    readonly Func<byte[]?> _latinFont;
    MonoGameRenderer? _renderer;
    AudioOutput? _audio;
    ScriptRunner? _script;
    MouseState _lastMouse;
    KeyboardState _lastKeys;
    readonly KeyboardReader _keyboard = new();
    readonly GamePadMapping _pad = new();
    readonly Action<Key, KeyModifiers> _press;
    bool _paused;
    bool _started;
    readonly FramePacer _pacer = new();
    Action? _feedAudio;
    StillFrames? _still;
    WindowVisibility _lastVisibility;
    Rectangle _view;

    public WindowHost(GameSession session, byte[] japaneseFont, byte[]? latinFont) : this(session, () => japaneseFont, () => latinFont) { }

    /// <summary>A window for the session's fonts, which may still be on their way: they are waited for when the renderer is made.</summary>
    public WindowHost(GameSession session) : this(session, () => session.Font.Data, () => session.Fonts.LatinFont?.Data) { }

    WindowHost(GameSession session, Func<byte[]> japaneseFont, Func<byte[]?> latinFont)
    {
        _session = session;
        _japaneseFont = japaneseFont;
        _latinFont = latinFont;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            // Sprites only: a depth buffer would be a window-sized block that every frame clears.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        // The pacer decides how long an unfocused window rests.
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.FileDrop += (_, e) =>
        {
            foreach (var file in e.Files) FileDropped?.Invoke(file);
        };
        Window.Title = Hoshizora.Game.HoshizoraGame.Title;
        _press = (k, m) => _session.Runtime.Input.KeyDown(k, m);
        Window.KeyDown += (_, e) => { if (IsActive) _keyboard.KeyDown(e.Key, Keyboard.GetState(), _press); };
        Window.KeyUp += (_, e) => _keyboard.KeyUp(e.Key);
        // Typed characters and an input method's committed text arrive here, one character at a time.
        Window.TextInput += (_, e) => { if (!char.IsControl(e.Character)) _session.Runtime.Input.TypeText(e.Character.ToString()); };
        Activated += (_, _) => { SetPaused(false); FocusChanged?.Invoke(true); };
        Deactivated += (_, _) => { _keyboard.Release(); SetPaused(true); FocusChanged?.Invoke(false); };
        Exiting += (_, _) =>
        {
            _placer!.Save();
            _session.Runtime.SendAppQuit();
        };
        _placer = new WindowPlacer(Window, _graphics, _sdl, Path.Combine(session.Files.DataFolder, WindowPlacement.FileName), session.Log);
        session.Window.Attach(this);
    }

    public bool HasWindow => true;
    public bool IsFullScreen => _graphics.IsFullScreen;

    protected override void Initialize()
    {
        base.Initialize();
        _placer.AfterInitialize();
    }
    public bool IsFocused => IsActive;
    public event Action<bool>? FocusChanged;
    public event Action<bool>? FullScreenChanged;
    public event Action<string>? FileDropped;

    public void SetFullScreen(bool fullScreen) => TellIfSwitched(() => _placer.SetFullScreen(fullScreen));

    public void ResetSize() => TellIfSwitched(_placer.ResetSize);

    // Whichever way full screen was switched (the settings page, F11, the reset), the choice is
    // kept at once rather than only at the window's close, and the page is told.
    void TellIfSwitched(Action change)
    {
        bool before = _graphics.IsFullScreen;
        change();
        if (_graphics.IsFullScreen == before) return;
        _placer.Save();
        FullScreenChanged?.Invoke(_graphics.IsFullScreen);
    }

    /// <summary>
    /// Tells the player something in a box of its own, or on the console when no box can be shown.
    /// The box has no parent window: it may come after the window has been closed by the error it tells of.
    /// </summary>
    public void ShowMessage(string message)
    {
        if (!_sdl.ShowError(Hoshizora.Game.HoshizoraGame.Title, message, IntPtr.Zero)) Console.Error.WriteLine(message);
    }

    public int ExitCode { get; private set; }
    public string? FailureMessage { get; private set; }

    /// <summary>Called after every drawn frame with the seconds since the previous one, 0 for the first (benchmarks).</summary>
    public Action<double>? FrameMeasured { get; set; }
    readonly System.Diagnostics.Stopwatch _frameClock = new();

    /// <summary>Runs frames as fast as possible instead of waiting for the display (benchmarks).</summary>
    public void Unthrottle()
    {
        _graphics.SynchronizeWithVerticalRetrace = false;
        _graphics.ApplyChanges();
        _pacer.Enabled = false;
    }

    /// <summary>Spaces the frames; benchmarks turn it back on after <see cref="Unthrottle"/>.</summary>
    public FramePacer Pacer => _pacer;

    /// <summary>The renderer, once the window has its device (benchmarks read its texture figures).</summary>
    internal MonoGameRenderer? Renderer => _renderer;

    WindowVisibility Visibility() =>
        _sdl.IsMinimised(Window.Handle) ? WindowVisibility.Minimised : IsActive ? WindowVisibility.Foreground : WindowVisibility.Background;

    /// <summary>Seconds the last frame spent in the game's tick and in building its drawing (benchmarks).</summary>
    public double LastTickSeconds { get; private set; }
    public double LastDrawSeconds { get; private set; }
    /// <summary>Bytes the last frame's drawing allocated on the main thread (benchmarks).</summary>
    public long LastDrawBytes { get; private set; }
    /// <summary>Draw calls and sprites of the last frame, as the graphics device counted them.</summary>
    public long LastDrawCalls { get; private set; }
    public long LastSprites { get; private set; }

    /// <summary>Wall-clock seconds from start to the first presented frame.</summary>
    public double? FirstFrameSeconds { get; private set; }
    readonly System.Diagnostics.Stopwatch _sinceStart = System.Diagnostics.Stopwatch.StartNew();

    void SetPaused(bool paused)
    {
        if (_paused == paused || !_started) return;
        _paused = paused;
        _session.Runtime.SendAppPause(paused);
    }

    /// <summary>Told the name of each step of the start as it ends, up to the first drawing (benchmarks).</summary>
    public Action<string>? StartupStep { get; set; }

    protected override void LoadContent()
    {
        StartupStep?.Invoke("graphics device");
        var pp = GraphicsDevice.PresentationParameters;
        var view = Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
        // The atlas's size is for the whole run (the glyphs' page is made in it): a window that is
        // to come back full screen gets the full one.
        float density = _placer.OpensLarger ? PictureDensity.Full : DensityOf(view);
        var atlas = new PictureAtlas(GraphicsDevice, PictureAtlas.HeightFor(density));
        var fonts = new FontSystem(atlas.FontSettings());
        try { fonts.AddFont(_japaneseFont()); }
        catch (Exception e) { throw new StartupException($"the font {_session.Font.Source} could not be opened ({e.Message}). " + Fonts.FontPlaces.ForThisMachine().InstallAdvice); }
        if (_latinFont() is { } latin) { try { fonts.AddFont(latin); } catch (Exception) { /* the fallback is optional */ } }
        _renderer = new MonoGameRenderer(GraphicsDevice, fonts, atlas);
        ShowArtAt(view);
        // The first scene's pictures are painted ahead once its first frame is up (see AfterFirstFrame).
        _session.Runtime.SceneLoaded += _ => { if (_pastFirstFrame) _renderer.SceneChanged(_session.Runtime); };
        _still = new StillFrames(new FrameSignature(_renderer));
        StartupStep?.Invoke("renderer and fonts");
        _script = _session.CreateScript(Screenshot);
        // A script is automation: its fixed steps run as fast as the machine goes, as headless ones do.
        if (_script != null) _pacer.Enabled = false;
        _session.Start(artAfterFirstFrame: true);
        _started = true;
        StartupStep?.Invoke("session started");
    }

    protected override void Update(GameTime gameTime)
    {
        if (_session.QuitRequested) { Exit(); return; }
        if (FirstFrameSeconds != null && !_pastFirstFrame) AfterFirstFrame();
        if (_icon is { IsCompleted: true }) SetIcon();
        _placer.EachFrame();
        var visibility = Visibility();
        // A window coming back into view may have lost what it showed: draw it afresh.
        if (visibility != _lastVisibility) { _still?.Forget(); _lastVisibility = visibility; }
        bool draw = _pacer.WaitForFrame(visibility, _feedAudio);
        if (!draw) SuppressDraw();
        var keys = Keyboard.GetState();
        if (Pressed(keys, Keys.F11)) SetFullScreen(!_graphics.IsFullScreen);
        ReadInput((float)gameTime.ElapsedGameTime.TotalSeconds);
        if (_script != null)
        {
            _script.BeforeFrame(_session.Runtime);
            if (_script.Failure != null) { FailureMessage = "script failed: " + _script.Failure; ExitCode = 2; Exit(); return; }
            if (_script.IsFinished) { Exit(); return; }
        }
        // A script runs in fixed steps so it replays the same way; a player gets real time.
        float dt = _script != null ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
        long tickStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _session.Runtime.Tick(dt);
        LastTickSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(tickStart).TotalSeconds;
        if (FirstFrameSeconds == null) StartupStep?.Invoke("tick");
        _audio?.Pump();
        // Paced play leaves out frames that would show nothing new; an unpaced run draws them all.
        var pp = GraphicsDevice.PresentationParameters;
        if (draw && _pacer.Enabled && _still!.CanSkip(_session.Runtime, pp.BackBufferWidth, pp.BackBufferHeight)) SuppressDraw();
        _lastKeys = keys;
        base.Update(gameTime);
    }

    bool _pastFirstFrame;
    DateTime _firstPresented;

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstPresented == default) _firstPresented = DateTime.Now;
    }

    // What the first frame does not need starts once it has been presented, not before it: on a
    // busy machine every worker running then takes processor time from that frame.
    void AfterFirstFrame()
    {
        _pastFirstFrame = true;
        // The first scene plays nothing before its fade: the sound device opens after its first frame.
        _audio = new AudioOutput(_session.Runtime.Audio, _session.Log);
        _feedAudio = _audio.Pump;
        _renderer!.SceneChanged(_session.Runtime);
        _icon = WindowIcon.PaintAhead();
        _session.PaintArtAhead();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        _session.Log.Info($"first frame presented {(_firstPresented - self.StartTime).TotalMilliseconds:F0} ms after the start");
    }

    void SetIcon()
    {
        var icon = _icon!;
        _icon = null;
        if (icon.IsCompletedSuccessfully) WindowIcon.TrySet(_sdl, Window.Handle, icon.Result, _session.Log.Warning);
        else _session.Log.Warning("the window icon was not painted: " + icon.Exception?.GetBaseException().Message);
    }

    bool Pressed(KeyboardState now, Keys k) => now.IsKeyDown(k) && !_lastKeys.IsKeyDown(k);

    void ReadInput(float dt)
    {
        var input = _session.Runtime.Input;
        if (IsActive) _pad.Read(GamePad.GetState(PlayerIndex.One), dt, _press);
        var m = Mouse.GetState(Window);
        var canvas = ToCanvas(m.X, m.Y);
        if (m.X != _lastMouse.X || m.Y != _lastMouse.Y) input.PointerMove(canvas);
        bool inWindow = m.X >= 0 && m.Y >= 0 && m.X < Window.ClientBounds.Width && m.Y < Window.ClientBounds.Height;
        // The click that brings the window to the front presses too, as it would on a phone.
        if (m.LeftButton == ButtonState.Pressed && _lastMouse.LeftButton == ButtonState.Released && inWindow) input.PointerDown(canvas);
        if (m.LeftButton == ButtonState.Released && _lastMouse.LeftButton == ButtonState.Pressed) input.PointerUp(canvas);
        int wheel = m.ScrollWheelValue - _lastMouse.ScrollWheelValue;
        if (wheel != 0 && inWindow) input.Wheel(canvas, wheel / 120f);
        _lastMouse = m;
    }

    NVector2 ToCanvas(int x, int y)
    {
        float scale = _view.Height / Runtime.CanvasHeight;
        return scale <= 0 ? NVector2.Zero : new NVector2((x - _view.X) / scale, (y - _view.Y) / scale);
    }

    static Rectangle Letterbox(int width, int height)
    {
        // The largest 9:16 rectangle that fits, centred.
        float scale = MathF.Min(width / Runtime.CanvasWidth, height / Runtime.CanvasHeight);
        int w = (int)MathF.Round(Runtime.CanvasWidth * scale), h = (int)MathF.Round(Runtime.CanvasHeight * scale);
        return new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        _view = Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
        _session.Screen.Width = (int)Runtime.CanvasWidth;
        _session.Screen.Height = (int)Runtime.CanvasHeight;
        // The renderer clears the whole target itself, bars included.
        _renderer!.SetViewport(_view);
        ShowArtAt(_view);
        long drawStart = System.Diagnostics.Stopwatch.GetTimestamp();
        long drawBytes = GC.GetAllocatedBytesForCurrentThread();
        _session.Runtime.Draw(_renderer);
        LastDrawBytes = GC.GetAllocatedBytesForCurrentThread() - drawBytes;
        LastDrawSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
        if (FirstFrameSeconds == null) StartupStep?.Invoke("drawing");
        LastDrawCalls = GraphicsDevice.Metrics.DrawCount;
        LastSprites = GraphicsDevice.Metrics.SpriteCount;
        base.Draw(gameTime);
        FirstFrameSeconds ??= _sinceStart.Elapsed.TotalSeconds;
        if (FrameMeasured != null)
        {
            FrameMeasured(_frameClock.IsRunning ? _frameClock.Elapsed.TotalSeconds : 0);
            _frameClock.Restart();
        }
    }

    /// <summary>
    /// Big pictures are painted at the density the window shows them at, not at the canvas's full
    /// size: a window of half the canvas's height needs a quarter of the texels. A screenshot at
    /// the canvas's size draws what the window holds and changes nothing.
    /// </summary>
    void ShowArtAt(Rectangle view)
    {
        float density = DensityOf(view);
        if (density == _renderer!.Density) return;
        _renderer.SetDensity(density);
        _session.Screen.ArtDensity = density;
    }

    static float DensityOf(Rectangle view) => PictureDensity.ForScale(view.Height / Runtime.CanvasHeight);

    /// <summary>Draws the canvas into a multisampled target at full canvas size and writes it as PNG.</summary>
    internal string? Screenshot(string path)
    {
        try
        {
            int w = (int)Runtime.CanvasWidth, h = (int)Runtime.CanvasHeight;
            using var target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 4, RenderTargetUsage.DiscardContents);
            GraphicsDevice.SetRenderTarget(target);
            _renderer!.SetViewport(new Rectangle(0, 0, w, h));
            _session.Runtime.Draw(_renderer);
            GraphicsDevice.SetRenderTarget(null);
            var pixels = new byte[w * h * 4];
            target.GetData(pixels);
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var img = SKImage.FromPixelCopy(info, pixels, w * 4);
            using var data = img.Encode(SKEncodedImageFormat.Png, 100);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, data.ToArray());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return "could not take the screenshot: " + e.Message;
        }
    }

    protected override void UnloadContent()
    {
        if (_renderer != null) _session.Log.Info($"textures: {_renderer.TexturesCreated}, {_renderer.TextureBytes / (1024 * 1024)} MB; glyph pages: {_renderer.GlyphPages}");
        _audio?.Dispose();
        _renderer?.Dispose();
        base.UnloadContent();
    }
}
