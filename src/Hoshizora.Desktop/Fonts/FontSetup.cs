using Hoshizora.Desktop.Hosting;
using Microsoft.Extensions.Configuration;

namespace Hoshizora.Desktop.Fonts;

/// <summary>The fonts a run uses, from the settings Font and FontFolders or found on the system; a clear start failure when there is none.</summary>
public static class FontSetup
{
    public static LoadedFont Japanese(IConfiguration configuration)
    {
        var locator = FontLocator.ForThisMachine(configuration["FontFolders"]);
        var chosen = configuration["Font"];
        if (string.IsNullOrWhiteSpace(chosen))
        {
            var found = locator.FindJapanese() ?? throw new StartupException("no Japanese font was found. " + locator.Places.Advice(locator.FilesLookedAt));
            return found with { PassedOver = locator.Skipped.ToArray() };
        }
        var (path, index) = Split(chosen);
        try
        {
            return locator.LoadFile(path, index);
        }
        catch (FileNotFoundException) { throw new StartupException($"the font named by the setting Font does not exist: {path}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new StartupException($"the font named by the setting Font cannot be read: {e.Message}"); }
        catch (FontFormatException e) { throw new StartupException($"the font {chosen} cannot be used: {e.Message}. " + locator.Places.InstallAdvice); }
    }

    public static LoadedFont? Latin(IConfiguration configuration) => FontLocator.ForThisMachine(configuration["FontFolders"]).FindLatin();

    /// <summary>"PATH#INDEX" names one face of a collection; a path that itself exists is taken whole.</summary>
    public static (string Path, int? Index) Split(string setting)
    {
        int hash = setting.LastIndexOf('#');
        if (hash <= 0 || File.Exists(setting) || !int.TryParse(setting.AsSpan(hash + 1), System.Globalization.NumberStyles.None, null, out int index))
            return (setting, null);
        return (setting[..hash], index);
    }
}
