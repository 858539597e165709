/*
 * Only counts activation calls, so a test can check how many were made.
 */
namespace Hoshizora.Platform.Services.InMemory;

public sealed class CountingAdPlugin : IAdPluginActivator
{
    public int Activations { get; private set; }
    public void Activate() => Activations++;
}
