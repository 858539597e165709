using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A tune ready to be made while it plays: its notes, and the figures its echo and mastering need
/// from the whole tune, found in passes over it a piece at a time before it is first heard (a
/// looping tune's echo from a first lap, its mean, then its loudness). None of the tune's samples
/// are kept: each playing makes its own (<see cref="TunePlayback"/>), the same samples the whole
/// tune made at once would hold.
/// </summary>
public sealed class TuneSource : ClipSource
{
    /// <summary>Samples made at a time in the passes.</summary>
    const int t_piece = 4096;

    readonly Echo? _echo;
    readonly EchoLine? _echoAtLapStart; // a looping tune's; a tune played once starts its echo silent

    /// <param name="level">The mastering's figures when they were found before, for the same notes; null to find them.</param>
    public TuneSource(TuneNotes notes, Echo? echo, double fadeSeconds, double loudness, TuneLevel? level = null)
    {
        Notes = notes;
        _echo = echo;
        // Worked out once here, not by the first playings side by side.
        _ = notes.ByStart;
        _ = notes.MostVoices;
        int length = notes.Length;
        if (echo != null && notes.Wraps)
        {
            var line = new EchoLine(echo, length, wraps: true);
            var tail = new float[line.Delay];
            new TunePieces(notes, length - line.Delay).Mix(tail);
            line.Learn(tail);
            Pass(piece => line.Run(piece, add: false), echoed: false);
            line.Turn(tail);
            _echoAtLapStart = line;
        }
        Mastering = new TuneMastering(notes.Wraps, length, fadeSeconds, level);
        if (level != null) return;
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
    /// <summary>The mastering with its figures found.</summary>
    public TuneMastering Mastering { get; }

    public override SampleGenerator Open() => new TunePlayback(this);

    /// <summary>The echo as a lap starts; null without one.</summary>
    public EchoLine? NewEcho()
    {
        if (_echo == null) return null;
        var line = new EchoLine(_echo, Length, Notes.Wraps);
        RestartEcho(line);
        return line;
    }

    /// <summary>Puts an echo back as a lap starts.</summary>
    public void RestartEcho(EchoLine line)
    {
        if (_echoAtLapStart != null) line.Restore(_echoAtLapStart);
        else line.Reset();
    }

    /// <summary>One lap of the bus, a piece at a time, with the echo when <paramref name="echoed"/>.</summary>
    void Pass(Action<Span<float>> take, bool echoed = true)
    {
        var bus = new TunePieces(Notes);
        var echo = echoed ? NewEcho() : null;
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
