using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>The second advertisement plug-in has no desktop form; its activation is recorded in the log.</summary>
public sealed class LoggingAdPlugin(ILog log) : IAdPluginActivator
{
    public int Activations { get; private set; }

    public void Activate()
    {
        Activations++;
        log.Info("GameFeat activation (desktop: nothing to activate)");
    }
}
