namespace Hoshizora.Platform.Services;

/// <summary>The second advertisement plug-in's activation call.</summary>
public interface IAdPluginActivator
{
    void Activate();
}
