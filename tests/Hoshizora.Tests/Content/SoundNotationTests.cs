/*
 * Checks the text notations for sound by parsing short strings and comparing the results with
 * values worked out by hand. Note names, melodies, chord symbols and drum lines are each read
 * alone. Then a parsed chord progression is expanded by a figure, and patterns are placed on a
 * Score's bars. Times are counted in steps, sixteen to a bar, and malformed text must end in a
 * FormatException.
 */
using Hoshizora.Game.Content.Sound;

namespace Hoshizora.Tests.Content;

public sealed class SoundNotationTests
{
    /// <summary>
    /// Octaves change at C and accidentals count across that border: Cb4 is 60 − 1 = 59 and B#3 is
    /// 59 + 1 = 60. In C-1 the minus is the octave's sign.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("Cb4", 59)]
    [InlineData("B#3", 60)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
    }

    [Fact]
    public void A4_is_440_hertz_and_an_octave_doubles_it()
    {
        Assert.Equal(440, Pitch.Hz("A4"), 9);
        Assert.Equal(880, Pitch.Hz("A5"), 9);
        // C4 lies nine semitones under A4: 440 · 2^(−9/12) ≈ 261.626.
        Assert.Equal(261.626, Pitch.Hz("C4"), 3);
    }

    [Fact]
    public void A_melody_reads_lengths_holds_rests_chords_and_accents()
    {
        // With two steps to a unit, C5:3 takes 6 steps and the dash holds it to 8. The dot rests
        // to 10, the chord ends at 12, r:2 rests to 16 and D5 ends at 18. The bar line takes no
        // time, and the one "!" accents both chord notes.
        var phrase = NotePattern.Parse("C5:3 - . |E5+G5! r:2 D5?", unit: 2);
        Assert.Equal(
            new[]
            {
                new NoteEvent(0, 8, 72, NotePattern.Normal),
                new NoteEvent(10, 2, 76, NotePattern.Accent),
                new NoteEvent(10, 2, 79, NotePattern.Accent),
                new NoteEvent(16, 2, 74, NotePattern.Soft),
            },
            phrase.Notes);
        Assert.Equal(18, phrase.Steps);
    }

    [Theory]
    [InlineData("H5")]
    [InlineData("C")]
    [InlineData("C5:0")]
    [InlineData("C5:x")]
    public void A_mistyped_note_is_refused(string pattern)
    {
        Assert.Throws<FormatException>(() => NotePattern.Parse(pattern));
    }

    /// <summary>
    /// Root and bass are semitones above C, and intervals are semitones above the root. Without a
    /// slash the bass equals the root. D/F# moves only the bass to 6, its intervals still counting
    /// from D.
    /// </summary>
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 }, 0)]
    [InlineData("Am7", 9, new[] { 0, 3, 7, 10 }, 9)]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 }, 10)]
    [InlineData("F#dim7", 6, new[] { 0, 3, 6, 9 }, 6)]
    [InlineData("Gsus4", 7, new[] { 0, 5, 7 }, 7)]
    [InlineData("D/F#", 2, new[] { 0, 4, 7 }, 6)]
    public void Chord_symbols_read_root_quality_and_bass(string symbol, int root, int[] intervals, int bass)
    {
        var chord = ChordSymbol.Parse(symbol);
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
        Assert.Equal(bass, chord.Bass);
    }

    [Theory]
    [InlineData("Cxyz")]
    [InlineData("C/Q")]
    [InlineData("")]
    public void An_unknown_chord_is_refused(string symbol)
    {
        Assert.Throws<FormatException>(() => ChordSymbol.Parse(symbol));
    }

    [Theory]
    [InlineData("C", 67, new[] { 64, 67, 72 })]   // E4 G4 C5: the inversion around G4
    [InlineData("F", 67, new[] { 65, 69, 72 })]   // F4 A4 C5
    [InlineData("G7", 60, new[] { 55, 59, 62, 65 })]
    public void Chords_are_voiced_around_their_centre(string symbol, int center, int[] notes)
    {
        Assert.Equal(notes, ChordSymbol.Parse(symbol).Voicing(center));
    }

    [Fact]
    public void A_figure_starts_again_on_every_chord()
    {
        // A chord without a length lasts one unit, here 4 steps, so the four-letter figure plays
        // once on each. The 8 is the root an octave up: 60 + 12 = 72, then 55 + 12 = 67.
        var spans = ChordProgression.Parse("C G", unit: 4);
        var phrase = ChordFigure.Expand(spans, "1358", center: 60);
        Assert.Equal(new[] { 60, 64, 67, 72, 55, 59, 62, 67 }, phrase.Notes.Select(n => n.Midi));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, phrase.Notes.Select(n => n.Step));
        Assert.Equal(8, phrase.Steps);
    }

    [Fact]
    public void A_figure_holds_rests_strikes_whole_chords_and_takes_the_slash_bass()
    {
        // The chord lasts 2 · 4 = 8 steps, so the figure plays twice, the second time from step 4.
        // Its 1 takes the slash bass E3 instead of the root.
        var spans = ChordProgression.Parse("C/E:2", unit: 4);
        var phrase = ChordFigure.Expand(spans, "1-.c", center: 52);
        Assert.Equal(
            new[]
            {
                new NoteEvent(0, 2, 52, NotePattern.Normal), // E3, held for two steps
                new NoteEvent(3, 1, 48, NotePattern.Normal), // the chord, round E3
                new NoteEvent(3, 1, 52, NotePattern.Normal),
                new NoteEvent(3, 1, 55, NotePattern.Normal),
                new NoteEvent(4, 2, 52, NotePattern.Normal),
                new NoteEvent(7, 1, 48, NotePattern.Normal),
                new NoteEvent(7, 1, 52, NotePattern.Normal),
                new NoteEvent(7, 1, 55, NotePattern.Normal),
            },
            phrase.Notes);
    }

    [Fact]
    public void A_drum_line_reads_one_step_a_letter_with_capitals_accented()
    {
        // Spaces and the bar line take no step but the dot does, so the snare falls on 2 and the
        // hats on 3 and 4.
        var (hits, steps) = DrumPattern.Parse("k.S | h o");
        Assert.Equal(5, steps);
        Assert.Equal(
            new[]
            {
                new DrumHit(0, Drum.Kick, DrumPattern.Normal),
                new DrumHit(2, Drum.Snare, DrumPattern.Accent),
                new DrumHit(3, Drum.HatClosed, DrumPattern.Normal),
                new DrumHit(4, Drum.HatOpen, DrumPattern.Normal),
            },
            hits);
        Assert.Throws<FormatException>(() => DrumPattern.Parse("k?"));
    }

    [Fact]
    public void Patterns_repeat_to_fill_their_bars_from_where_they_are_placed()
    {
        // With no count given, the melody fills the bars left: 48 steps from step 16 hold six
        // notes of 8. The beat is held to two bars, giving 2 · 4 = 8 kicks.
        var score = new Score("Fill", bpm: 120, bars: 4)
            .Notes(Instruments.SoftLead, "C5:8", unit: 1, fromBar: 1)
            .Beat("k...k...k...k...", fromBar: 2, times: 2);
        Assert.Equal(new[] { 16, 24, 32, 40, 48, 56 }, score.Parts[0].Notes.Select(n => n.Step));
        Assert.Equal(new[] { 32, 36, 40 }, score.Drums.Take(3).Select(h => h.Step));
        Assert.Equal(8, score.Drums.Count);
    }

    [Theory]
    [InlineData("C5:3", 0, 0)]   // three steps cannot fill a bar of sixteen evenly
    [InlineData("C5:16", 1, 2)]  // two bars from the second of two run past the end
    public void A_pattern_that_does_not_fit_its_bars_is_caught(string pattern, int fromBar, int times)
    {
        // Built outside the lambda, so only placing the notes can satisfy the assertion. In the
        // second row the pattern would end at step 16 + 2 · 16 = 48 of 32.
        var score = new Score("Misfit", bpm: 120, bars: 2);
        Assert.Throws<FormatException>(() => score.Notes(Instruments.SoftLead, pattern, unit: 1, fromBar: fromBar, times: times));
    }
}
