using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>How game code asks its runtime for another part of the game.</summary>
public static class RuntimeNeeds
{
    /// <summary>
    /// The live <typeparamref name="T"/> of this runtime, or null after logging "&lt;name&gt;is nothing"
    /// (the type's name unless <paramref name="missingName"/> says which part is missing).
    /// Callers skip their work when it is absent.
    /// </summary>
    public static T? Need<T>(this Runtime runtime, string? missingName = null) where T : class
    {
        var found = runtime.Resolve<T>();
        if (found == null) runtime.Services.Log.Warning((missingName ?? typeof(T).Name) + "is nothing");
        return found;
    }
}
