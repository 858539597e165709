/*
 * Exposes reachability as a value to poll; no event announces a change.
 */
namespace Hoshizora.Platform.Services;

public interface INetworkStatus
{
    bool IsReachable { get; }
}
