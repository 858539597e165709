namespace Hoshizora.Platform.Services;

/// <summary>HTTP that never blocks a frame: a request completes in a later frame.</summary>
public interface IHttpClient
{
    HttpRequest Get(string url);
    HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields);
}
