/*
 * Answers setting lookups from the configuration, so callers see a blank value as unset.
 */
using Hoshizora.Platform.Services;
using Microsoft.Extensions.Configuration;

namespace Hoshizora.Desktop.Platform;

public sealed class ConfigurationSettings(IConfiguration configuration) : ISettings
{
    public string? Get(string key)
    {
        var v = configuration[key];
        // Only blank becomes null; " a " keeps its spaces.
        return string.IsNullOrWhiteSpace(v) ? null : v;
    }
}
