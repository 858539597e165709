/*
 * Reports the reachability last set, true at first, so tests can switch it.
 */
namespace Hoshizora.Platform.Services.InMemory;

public sealed class FixedNetworkStatus : INetworkStatus
{
    public bool IsReachable { get; set; } = true;
}
