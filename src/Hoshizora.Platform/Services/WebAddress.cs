namespace Hoshizora.Platform.Services;

public static class WebAddress
{
    /// <summary>True for an absolute http or https address and nothing else.</summary>
    public static bool IsWeb(string? url) =>
        url != null && Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(u.Host);
}
