namespace Hoshizora.Game.Content.Sound;

/// <summary>Plays a list of notes into a bus; notes struck together for the same length sound as one chord.</summary>
public static class PhrasePlayer
{
    const int t_maxChord = 8;

    /// <param name="timeOf">Seconds at which a step sounds.</param>
    /// <param name="seed">Advanced once a note, so noisy notes differ.</param>
    public static void Play(IToneSink bus, Instrument ins, IReadOnlyList<NoteEvent> notes, Func<int, double> timeOf, double stepSeconds, ref int seed)
    {
        Span<double> chord = stackalloc double[t_maxChord];
        for (int i = 0; i < notes.Count;)
        {
            var first = notes[i];
            int count = 0;
            while (i < notes.Count && count < t_maxChord && notes[i].Step == first.Step && notes[i].Length == first.Length && notes[i].Velocity == first.Velocity)
            {
                chord[count++] = Math.Pow(2, (notes[i].Midi - first.Midi) / 12.0);
                i++;
            }
            double gate = first.Length * stepSeconds * ins.Legato;
            ToneRenderer.Note(bus, timeOf(first.Step), ins, Pitch.Hz(first.Midi), gate, first.Velocity, seed++, chord[..count]);
        }
    }
}
