using Hoshizora.Desktop.Fonts;
using Hoshizora.Desktop.Platform;
using Hoshizora.Game;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Warmup;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Microsoft.Extensions.Configuration;

namespace Hoshizora.Desktop.Hosting;

/// <summary>One run of the game: settings, services, the runtime with its scenes, an optional script.</summary>
public sealed class GameSession : IDisposable
{
    public GameSession(LaunchOptions options, IConfiguration configuration, LoadedFont font, ILog? log = null)
        : this(options, configuration, FontsAhead.Of(font), log) { }

    /// <summary>A session whose fonts are still being found: it is built meanwhile and waits for them only where they are used.</summary>
    public GameSession(LaunchOptions options, IConfiguration configuration, FontsAhead fonts, ILog? log = null)
    {
        Options = options;
        Configuration = configuration;
        Fonts = fonts;
        var dataDir = DataFolder.Prepare(options.DataDir ?? LaunchOptions.DefaultDataDir());
        // The lock comes before the log: a second game on this folder must leave the first one's log alone.
        _lock = DataFolderLock.Take(dataDir);
        try
        {
            Files = new DesktopFileStore(dataDir);
            if (log == null)
            {
                var logPath = Path.Combine(dataDir, LogFileName);
                LogRotation.Rotate(logPath);
                FileLog = new ConsoleLog(logPath, options.Verbose);
            }
            Log = log ?? FileLog!;
            foreach (var problem in Files.FolderProblems) Log.Warning(problem);
            Build(options);
        }
        catch
        {
            FileLog?.Dispose();
            _lock.Dispose();
            throw;
        }
    }

    void Build(LaunchOptions options)
    {
        Screen = new DesktopScreen();
        Settings = new ConfigurationSettings(Configuration);
        var network = new DesktopNetworkStatus();
        var clock = new SystemClock();
        Ads = new DesktopRewardedAds(network, Settings, Log);
        Notifications = new DesktopNotifications(Log, clock);
        Http = new DesktopHttpClient();
        var browser = new DesktopBrowser(Log);
        var clipboard = new DesktopClipboard();
        Services = new DeviceServices
        {
            Files = Files,
            Clock = clock,
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Log = Log,
            Settings = Settings,
            Network = network,
            Browser = browser,
            Screen = Screen,
            Http = Http,
            RewardedAds = Ads,
            Notifications = Notifications,
            Clipboard = clipboard,
            ShareSheet = new DesktopShareSheet(() => Runtime!, browser, clipboard, Settings, Log),
            Tracking = new Hoshizora.Platform.Services.InMemory.InstantTracking(),
            AdPlugin = new LoggingAdPlugin(Log),
            Window = Window,
        };
        Runtime = new Runtime(Services, HoshizoraGame.CreateScenes());
        Ads.ShowPromotion = finished => AdPromotionLayout.Show(Runtime, finished);
        if (options.ScriptPath != null)
        {
            if (!File.Exists(options.ScriptPath)) throw new StartupException($"the script {options.ScriptPath} does not exist", 2);
            ScriptLines = File.ReadAllLines(options.ScriptPath);
        }
    }

    public const string LogFileName = "hoshizora.log";

    public LaunchOptions Options { get; }
    public IConfiguration Configuration { get; }
    public FontsAhead Fonts { get; }
    /// <summary>The Japanese font, waited for when still being read.</summary>
    public LoadedFont Font => Fonts.JapaneseFont;
    public DesktopFileStore Files { get; }
    public ILog Log { get; }
    /// <summary>The log this session writes to the data folder; null when the caller handed its own.</summary>
    public ConsoleLog? FileLog { get; }
    public DesktopScreen Screen { get; private set; } = null!;
    public DesktopWindowControl Window { get; } = new();
    public ISettings Settings { get; private set; } = null!;
    public DeviceServices Services { get; private set; } = null!;
    public Runtime Runtime { get; private set; } = null!;
    /// <summary>The face the art's lettering is drawn in, offered to the runtime.</summary>
    public ArtFontSource ArtFonts { get; private set; } = null!;
    public DesktopRewardedAds Ads { get; private set; } = null!;
    public DesktopNotifications Notifications { get; private set; } = null!;
    public DesktopHttpClient Http { get; private set; } = null!;
    public string[]? ScriptLines { get; private set; }

    readonly CancellationTokenSource _stop = new();
    readonly DataFolderLock _lock;
    volatile bool _quitRequested;

    /// <summary>Set from any thread (a signal); the host takes the game's own quit path at its next frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    public bool QuitRequested => _quitRequested;

    /// <summary>
    /// Starts the first scene. The art's warm-up starts with it unless <paramref name="artAfterFirstFrame"/>:
    /// a window starts it with <see cref="PaintArtAhead"/> once its first frame is up, so the painting
    /// (and Skia's own start, which reads every font file of the system) does not take processor
    /// time from that frame; the first screen shows nothing that has to be painted.
    /// </summary>
    public void Start(bool artAfterFirstFrame = false)
    {
        // The art letters its banners and logo in the face the window writes with; made here, not
        // with the session, because the font may still have been on its way then.
        ArtFonts = new ArtFontSource(Font.Data);
        Runtime.Resolver.Provide(ArtFonts);
        if (!artAfterFirstFrame) PaintArtAhead();
        Log.Info($"font: {Font.Source} ({Font.Family})");
        foreach (var skipped in Font.PassedOver) Log.Info("font passed over: " + skipped);
        if (Font.Missing > 0) Log.Warning($"the font {Font.Source} lacks {Font.Missing} of the characters the game writes");
        Log.Info($"data folder: {Files.DataFolder}");
        bool first = true;
        Runtime.SceneLoaded += name =>
        {
            // The fade covers the screen now: a good moment to hand back what the last scene used.
            // The first scene has no last one, and its frame is the first the player waits for.
            // An aggressive collection also gives the freed regions back to the system at once; a
            // forced one kept them for later allocations, so the process never shrank.
            var pause = TimeSpan.Zero;
            if (!first)
            {
                pause = GC.GetTotalPauseDuration();
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                pause = GC.GetTotalPauseDuration() - pause;
                NativeHeap.Trim();
            }
            first = false;
            // Past the first screens, what the warm-up painted for them and they never showed goes
            // (after the warm-up, should it still be painting).
            if (!ArtWarmup.IsFirstScreen(name)) (_warmup ?? Task.CompletedTask).ContinueWith(_ => ArtWarmup.LetGoUnshown(ArtFonts), TaskScheduler.Default);
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            Log.Info($"scene {name}: memory {self.WorkingSet64 / (1024 * 1024)} MB, peak {self.PeakWorkingSet64 / (1024 * 1024)} MB (collected in {pause.TotalMilliseconds:F1} ms)");
        };
        Runtime.StartWith(Options.Scene is { } s && Runtime.Scenes.Contains(s) ? s : HoshizoraGame.BootScene);
        if (Options.Scene != null && !Runtime.Scenes.Contains(Options.Scene))
            throw new StartupException($"there is no scene named {Options.Scene}; scenes: {string.Join(", ", Runtime.Scenes.Names)}", 2);
    }

    /// <summary>Starts painting the first screens' pictures on a worker (once; later calls do nothing).</summary>
    public void PaintArtAhead() => _warmup ??= ArtWarmup.Start(ArtFonts, Screen.ArtDensity, _stop.Token);

    Task? _warmup;

    public ScriptRunner? CreateScript(Func<string, string?> screenshot) =>
        ScriptLines == null ? null : new ScriptRunner(ScriptLines, screenshot);

    public void Dispose()
    {
        using (var self = System.Diagnostics.Process.GetCurrentProcess())
            Log.Info($"peak memory {self.PeakWorkingSet64 / (1024 * 1024)} MB (managed heap now {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} MB)");
        _stop.Cancel();
        Runtime.Dispose();
        Notifications.Dispose();
        Http.Dispose();
        FileLog?.Dispose();
        _lock.Dispose();
    }
}
