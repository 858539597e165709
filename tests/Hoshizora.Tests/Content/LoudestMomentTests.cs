using SkiaSharp;
using Xunit.Abstractions;
using static Hoshizora.Game.State.SoundManager;

namespace Hoshizora.Tests.Content;

/// <summary>
/// The loudest moments of the mix as a spectrogram. A click or a clipped peak shows as a vertical
/// line reaching into the top octave; the test looks in every 5 ms frame for top-octave energy the
/// sounds themselves do not have, and writes the
/// picture (the waveform above, full-scale samples in red) to look at, into the folder named by
/// HOSHIZORA_SPECTROGRAMS or the temporary folder.
/// </summary>
public sealed class LoudestMomentTests(ITestOutputHelper output)
{
    const int t_window = 1024, t_hop = 220;

    [Theory]
    [MemberData(nameof(SoundMixTests.LoudestMoments), MemberType = typeof(SoundMixTests))]
    public void The_loudest_moments_show_no_click_or_clipping(string moment, BGM_Type tune, SE_Type[] effects)
    {
        var (mixed, summed) = SoundMixTests.LoudestMoment(tune, effects);
        var frames = Frames(mixed);
        var sources = Frames(summed);
        string path = Write(moment, mixed, frames);
        output.WriteLine(path);

        // The bus may take the top octave down (ducking, limiting) but must not add to it.
        int top = t_window * 16000 / 44100;
        double worst = double.NegativeInfinity;
        for (int f = 0; f < frames.Count; f++)
        {
            double total = frames[f].Sum();
            if (total < 1e-3) continue;
            double added = frames[f].Skip(top).Sum() - 2 * sources[f].Skip(top).Sum();
            if (added > 0) worst = Math.Max(worst, 10 * Math.Log10(added / total));
        }
        output.WriteLine($"{moment}: the most top-octave energy the bus adds to a frame is {worst:F1} dB of it");
        Assert.True(worst < -60, $"{moment}: the bus adds {worst:F1} dB above 16 kHz to a frame: a click or clipping");
    }

    static List<double[]> Frames(float[] x)
    {
        var frames = new List<double[]>();
        var re = new double[t_window];
        var im = new double[t_window];
        for (int start = 0; start + t_window <= x.Length; start += t_hop)
        {
            for (int i = 0; i < t_window; i++)
            {
                re[i] = x[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / t_window));
                im[i] = 0;
            }
            FrequencyPower.Fft(re, im);
            var power = new double[t_window / 2];
            for (int k = 1; k < power.Length; k++) power[k] = re[k] * re[k] + im[k] * im[k];
            frames.Add(power);
        }
        return frames;
    }

    static string Write(string moment, float[] x, List<double[]> frames)
    {
        const int wave = 160, height = 512 + wave;
        int width = frames.Count;
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(16, 16, 24));
            int perColumn = Math.Max(1, x.Length / width);
            for (int c = 0; c < width; c++)
            {
                float lo = 0, hi = 0;
                for (int i = c * perColumn; i < Math.Min(x.Length, (c + 1) * perColumn); i++) { lo = Math.Min(lo, x[i]); hi = Math.Max(hi, x[i]); }
                bool full = hi >= 0.999f || lo <= -0.999f;
                using var pen = new SKPaint { Color = full ? SKColors.Red : new SKColor(140, 200, 255) };
                canvas.DrawLine(c, wave / 2f - hi * wave / 2f, c, wave / 2f - lo * wave / 2f + 1, pen);
            }
        }
        double reference = frames.Max(f => f.Max());
        for (int c = 0; c < width; c++)
            for (int row = 0; row < 512; row++)
            {
                // The highest frequency at the top.
                double db = 10 * Math.Log10(Math.Max(frames[c][511 - row], 1e-30) / reference);
                float t = (float)Math.Clamp((db + 100) / 100, 0, 1);
                bitmap.SetPixel(c, wave + row, Heat(t));
            }
        string folder = Environment.GetEnvironmentVariable("HOSHIZORA_SPECTROGRAMS") is { Length: > 0 } d ? d : Path.Combine(Path.GetTempPath(), "hoshizora-spectrograms");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, string.Concat(moment.Select(ch => char.IsLetterOrDigit(ch) ? ch : '-')) + ".png");
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using (var file = File.Create(path)) data.SaveTo(file);
        return path;
    }

    static SKColor Heat(float t)
    {
        // Dark blue through magenta and orange to pale yellow.
        byte r = (byte)(255 * Math.Clamp(t * 1.6f, 0, 1));
        byte g = (byte)(255 * Math.Clamp((t - 0.45f) * 1.8f, 0, 1));
        byte b = (byte)(255 * Math.Clamp(t < 0.5f ? 0.25f + t : 1.4f - 1.6f * t, 0, 1));
        return new SKColor(r, g, b);
    }
}
