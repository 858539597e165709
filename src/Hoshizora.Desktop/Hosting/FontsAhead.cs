using Hoshizora.Desktop.Fonts;
using Microsoft.Extensions.Configuration;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// The run's fonts, looked for and read on workers from the start, so the search, the file reads and
/// their checks overlap with the session's building and the window's opening instead of coming before them.
/// </summary>
public sealed class FontsAhead
{
    FontsAhead(Task<LoadedFont> japanese, Task<LoadedFont?> latin)
    {
        Japanese = japanese;
        Latin = latin;
    }

    public static FontsAhead Find(IConfiguration configuration) =>
        new(Task.Run(() => FontSetup.Japanese(configuration)), Task.Run(() => FontSetup.Latin(configuration)));

    /// <summary>Fonts already in hand (tests, tools).</summary>
    public static FontsAhead Of(LoadedFont japanese, LoadedFont? latin = null) => new(Task.FromResult(japanese), Task.FromResult(latin));

    public Task<LoadedFont> Japanese { get; }
    public Task<LoadedFont?> Latin { get; }

    /// <summary>Waits for the Japanese font; a start that cannot have one fails here with its own message.</summary>
    public LoadedFont JapaneseFont => Japanese.GetAwaiter().GetResult();

    /// <summary>The Latin fallback, or null when there is none or it could not be read (it is optional).</summary>
    public LoadedFont? LatinFont
    {
        get
        {
            try { return Latin.GetAwaiter().GetResult(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FontFormatException) { return null; }
        }
    }
}
