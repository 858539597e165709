namespace Hoshizora.Platform.Services;

/// <summary>The build's settings: web addresses, advertisement unit ids, campaign endpoints, the save key.</summary>
public interface ISettings
{
    string? Get(string key);
}
