/*
 * Turns a failure to open the window into a StartupException that carries advice and an exit code.
 * IsNoWindow tells whether an exception is of that kind, and From words it, with driver advice for
 * a missing graphics device and WhereToRun for the rest. NoDisplay needs no exception.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Hosting;

/// <summary>Why no window could be opened, said as what to install or run instead of the library's own words.</summary>
public static class WindowFailure
{
    /// <summary>
    /// Differs from StartupException's default of 3, so a caller can tell a window failure from
    /// other start failures.
    /// </summary>
    public const int ExitCode = 4;

    /// <summary>
    /// InvalidOperationException and TypeInitializationException are too general alone, so they
    /// count only when their own or their inner message mentions SDL, in any case.
    /// </summary>
    public static bool IsNoWindow(Exception e) =>
        e is NoSuitableGraphicsDeviceException || e is DllNotFoundException
        || (e is InvalidOperationException or TypeInitializationException && (e.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase) || (e.InnerException?.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase) ?? false)))
        || e.GetType().Name.Contains("SDL", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The text says both variables are unset but nothing here reads them, so the caller must have
    /// checked.
    /// </summary>
    public static StartupException NoDisplay() =>
        new("no window could be opened (there is no display: DISPLAY and WAYLAND_DISPLAY are not set). " + WhereToRun, ExitCode);

    /// <summary>
    /// With HOSHIZORA_DEBUG set to 1 the whole exception, stack trace included, comes before the
    /// advice.
    /// </summary>
    public static StartupException From(Exception e) => new(
        (Environment.GetEnvironmentVariable("HOSHIZORA_DEBUG") == "1" ? e + "\n" : "") +
        (e is NoSuitableGraphicsDeviceException
            ? "no window could be opened: OpenGL 3 could not be started, the graphics driver is missing or too old (" + Reason(e) + "). " + DriverHint(ThisSystem)
            : "no window could be opened (" + Reason(e) + "). " + WhereToRun),
        ExitCode);

    /// <summary>
    /// Any system but Windows and macOS counts as linux, which DriverHint answers in its default
    /// arm.
    /// </summary>
    static string ThisSystem => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    /// <summary>What to install for OpenGL, for one system.</summary>
    public static string DriverHint(string system) => system switch
    {
        "windows" => "Install the graphics driver from the maker of your graphics card (or Windows Update).",
        "macos" => "Update macOS; its graphics driver comes with it.",
        _ => "Install the Mesa OpenGL driver: on Debian or Ubuntu sudo apt-get install libgl1-mesa-dri libglx-mesa0, " +
            "on Fedora sudo dnf install mesa-dri-drivers mesa-libGL, on Arch sudo pacman -S mesa, on openSUSE sudo zypper install Mesa-dri. " +
            "On a server use xvfb-run -a with that driver, or --headless.",
    };

    const string WhereToRun = "Run it on a desktop with a display and OpenGL 3 (on a server: xvfb-run -a dotnet run --project src/Hoshizora.Desktop, " +
        "with the Debian packages xvfb and libgl1-mesa-dri), or use --headless.";

    // The library's innermost words say little to a player ("Object reference not set…"): keep the outer ones.
    static string Reason(Exception e) =>
        (e.InnerException is { } inner and not NullReferenceException ? inner.Message : e.Message).Trim().TrimEnd('.', '!');
}
