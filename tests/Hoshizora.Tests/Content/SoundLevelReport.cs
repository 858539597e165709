/*
 * Prints a table of levels and asserts nothing: the tunes are measured first, then each effect is
 * set against the loudest tune it plays over.
 */
using static Hoshizora.Game.Core.SoundManager;
using Xunit.Abstractions;

namespace Hoshizora.Tests.Content;

public sealed class SoundLevelReport(ITestOutputHelper output)
{
    [Fact]
    public void Report()
    {
        var tunes = SoundClips.Music.Select(c => Loudness.Integrated(c.Samples)).ToArray();
        for (int i = 0; i < tunes.Length; i++) output.WriteLine($"tune {SoundClips.MusicNames[i],-18} {tunes[i],6:F1} LUFS {SoundClips.Music[i].LengthSeconds,5:F1} s");
        for (int i = 0; i < (int)SE_Type.Max; i++)
        {
            var x = SoundClips.Effects[i].Samples;
            double active = Loudness.Active(x);
            var under = SoundLevelPlan.TunesUnder((SE_Type)i);
            // The tunes array is indexed by the enum's value, so SoundClips.Music has to keep the
            // order of BGM_Type. An effect at -18 LUFS over a loudest tune at -23 is printed as 5
            // LU.
            double loudest = under.Max(t => tunes[(int)t]);
            double speakerLoss = active - Loudness.Active(Spectrum.SmallSpeaker(x));
            double hf = Spectrum.EnergyAboveDb(x, 16000);
            output.WriteLine($"{SoundClips.EffectNames[i],-20} active {active,6:F1}  vs tune {active - loudest,6:F1} LU  small speaker -{speakerLoss,5:F1} dB  above 16k {hf,6:F1} dB");
        }
    }
}
