namespace Ginsa.AssetGen.Audio;

public enum Wave { Square, Triangle, Noise, Sine }

/// One voice event: a tone (or noise) gliding from one frequency to another under an attack/decay envelope.
public sealed record Tone(double Start, double Duration, double FromHz, double ToHz, Wave Wave,
    double Volume = 0.5, double Duty = 0.5, double Attack = 0.004, double Release = 0.03, double Vibrato = 0);

/// A mono sample buffer that tones are mixed into; with <see cref="Wraps"/> a tone running past the end
/// continues at the start, so music loops without a click.
public sealed class Mix(int samples, bool wraps = false)
{
    public const int Rate = 22050;

    private readonly double[] _buffer = new double[samples];

    public int Length => _buffer.Length;
    public bool Wraps { get; } = wraps;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(Tone t)
    {
        int start = Samples(t.Start), count = Samples(t.Duration);
        double phase = 0;
        var lfsr = 0x7FFFu;
        double noiseValue = 1, noiseClock = 0;
        for (var i = 0; i < count; i++)
        {
            var progress = i / (double)count;
            // Exponential glide sounds natural for pitch sweeps.
            var hz = t.FromHz * Math.Pow(t.ToHz / t.FromHz, progress);
            if (t.Vibrato > 0) hz *= 1 + 0.012 * t.Vibrato * Math.Sin(2 * Math.PI * 5.5 * i / Rate);
            phase += hz / Rate;
            phase -= Math.Floor(phase);
            double v;
            switch (t.Wave)
            {
                case Wave.Square: v = phase < t.Duty ? 1 : -1; break;
                case Wave.Triangle: v = 4 * Math.Abs(phase - 0.5) - 1; break;
                case Wave.Sine: v = Math.Sin(2 * Math.PI * phase); break;
                default:
                    // The noise channel steps its shift register at the tone's frequency, as old sound chips did.
                    noiseClock += hz / Rate;
                    while (noiseClock >= 1)
                    {
                        noiseClock -= 1;
                        var bit = (lfsr ^ (lfsr >> 1)) & 1;
                        lfsr = (lfsr >> 1) | (bit << 14);
                        noiseValue = (lfsr & 1) == 0 ? 1 : -1;
                    }
                    v = noiseValue;
                    break;
            }
            var time = i / (double)Rate;
            var env = Math.Min(1, time / t.Attack) * Math.Min(1, (t.Duration - time) / t.Release);
            var index = start + i;
            if (index >= _buffer.Length)
            {
                if (!Wraps) break;
                index %= _buffer.Length;
            }
            _buffer[index] += v * t.Volume * Math.Max(0, env);
        }
    }

    public short[] ToPcm(double gain = 0.5)
    {
        var pcm = new short[_buffer.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(Math.Tanh(_buffer[i] * gain) * 0.92, -1, 1) * short.MaxValue);
        return pcm;
    }
}

public static class WavWriter
{
    /// Plain 44-byte RIFF header, PCM (format 1), mono, 16-bit, 22050 Hz.
    public static void Save(short[] pcm, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var w = new BinaryWriter(File.Create(file));
        var dataBytes = pcm.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Mix.Rate);
        w.Write(Mix.Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in pcm) w.Write(s);
    }
}

public static class Notes
{
    /// Frequency of a note name such as "C4", "F#5" or "Bb3" (A4 = 440 Hz).
    public static double Hz(string name)
    {
        var letter = "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0]));
        var i = 1;
        if (name[i] == '#') { letter++; i++; }
        else if (name[i] == 'b') { letter--; i++; }
        var octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        var semitone = letter + 12 * (octave + 1) - 69;
        return 440 * Math.Pow(2, semitone / 12.0);
    }
}
