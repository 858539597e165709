using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>The game's web page, from the build's settings: where reviews and shared posts point.</summary>
public static class GamePage
{
    public const string Setting = "GamePageUrl";

    /// <summary>The address in the runtime's settings; empty when none is set.</summary>
    public static string Address(Runtime runtime) => runtime.Services.Settings.Get(Setting) ?? "";
}
