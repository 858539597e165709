using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A tune ready to be made while it plays: its notes, and the figures its mastering and echo need
/// from the whole tune, found in passes over it a piece at a time before it is first heard (a
/// looping tune's echo from a first lap, its mean, then its loudness). Nothing of the tune's
/// samples is kept: each playing makes its own (<see cref="TunePlayback"/>), the same samples the
/// whole tune made at once would hold.
/// </summary>
public sealed class TuneSource : ClipSource
{
    /// <summary>Samples made at a time in the passes.</summary>
    const int t_piece = 4096;

    public TuneSource(TuneNotes notes, Echo? echo, double fadeSeconds, double loudness)
    {
        Notes = notes;
        int length = notes.Length;
        if (echo != null)
        {
            var line = new EchoLine(echo, length, notes.Wraps);
            if (notes.Wraps)
            {
                var tail = new float[line.Delay];
                new TunePieces(notes, length - line.Delay).Mix(tail);
                line.Learn(tail);
                Pass(piece => line.Run(piece, add: false), echoed: false);
                line.Turn(tail);
            }
            EchoStart = line;
        }
        Mastering = new TuneMastering(notes.Wraps, length, fadeSeconds);
        if (notes.Wraps)
        {
            Pass(piece => Mastering.AddToMean(piece));
            Mastering.EndMean();
        }
        var meter = new LoudnessMeter(length, LoudnessMeter.TuneBlockSeconds);
        Pass(piece =>
        {
            Mastering.Shape(piece);
            meter.Add(piece);
        });
        Mastering.LevelFrom(meter.Result(), loudness);
    }

    public TuneNotes Notes { get; }
    public override int Length => Notes.Length;
    /// <summary>The echo as a lap starts; null without one.</summary>
    public EchoLine? EchoStart { get; }
    /// <summary>The mastering with its figures found.</summary>
    public TuneMastering Mastering { get; }

    public override SampleGenerator Open() => new TunePlayback(this);

    /// <summary>One lap of the bus, a piece at a time, with the echo when <paramref name="echoed"/>.</summary>
    void Pass(Action<Span<float>> take, bool echoed = true)
    {
        var bus = new TunePieces(Notes);
        var echo = echoed ? EchoStart?.Snapshot() : null;
        var piece = new float[t_piece];
        for (int at = 0; at < Length; at += t_piece)
        {
            var p = piece.AsSpan(0, Math.Min(t_piece, Length - at));
            bus.Mix(p);
            echo?.Run(p);
            take(p);
        }
    }
}
