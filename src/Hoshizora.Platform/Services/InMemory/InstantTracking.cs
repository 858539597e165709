namespace Hoshizora.Platform.Services.InMemory;

/// <summary>Answers the tracking question at once with a fixed status (0 on the desktop).</summary>
public sealed class InstantTracking : ITrackingAuthorization
{
    public int Status { get; set; }
    public int Requests { get; private set; }

    public void Request(Action<int> completed)
    {
        Requests++;
        completed(Status);
    }
}
