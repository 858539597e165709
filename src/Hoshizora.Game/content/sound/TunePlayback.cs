using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// One playing of a <see cref="TuneSource"/>: the bus, the echo and the mastering run a piece at a
/// time, lap after lap, each lap starting from the state the whole tune starts from.
/// </summary>
public sealed class TunePlayback : SampleGenerator
{
    readonly TuneSource _source;
    readonly TunePieces _bus;
    readonly EchoLine? _echo;
    readonly TuneMastering _mastering;

    public TunePlayback(TuneSource source)
    {
        _source = source;
        _bus = new TunePieces(source.Notes);
        _echo = source.NewEcho();
        _mastering = source.Mastering.Copy();
    }

    public override void Generate(Span<float> into)
    {
        while (!into.IsEmpty)
        {
            // A piece never runs over the end of a lap, so the next starts the lap afresh.
            var piece = into[..Math.Min(into.Length, _source.Length - _bus.At)];
            _bus.Mix(piece);
            _echo?.Run(piece);
            _mastering.Shape(piece);
            _mastering.Finish(piece);
            into = into[piece.Length..];
            if (_bus.At == 0)
            {
                if (_echo != null) _source.RestartEcho(_echo);
                _mastering.StartLap();
            }
        }
    }
}
