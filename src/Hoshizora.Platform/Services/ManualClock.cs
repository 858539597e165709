namespace Hoshizora.Platform.Services;

/// <summary>A clock that moves only when told (tests, bots), or with the game time of a runtime.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
