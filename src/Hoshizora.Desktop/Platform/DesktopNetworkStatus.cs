using System.Net.NetworkInformation;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

public sealed class DesktopNetworkStatus : INetworkStatus
{
    public bool IsReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
