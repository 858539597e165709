namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A feedback echo with darkening repeats: the starry space of the quiet tunes. On a looping bus the
/// repeats run round the loop (two laps, so the echoes of the last bar land in the first).
/// </summary>
public sealed record Echo(double DelaySeconds, float Feedback, float Mix, float DampHz = 3500f)
{
    public void Apply(Mixer bus)
    {
        var x = bus.Span;
        var line = new EchoLine(this, x.Length, bus.Wraps);
        if (bus.Wraps)
        {
            var tail = x[^line.Delay..];
            line.Learn(tail);
            line.Run(x, add: false);
            line.Turn(tail);
        }
        line.Run(x);
    }
}
