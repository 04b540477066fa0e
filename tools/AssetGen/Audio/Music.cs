/*
 * Turns three text scores into looping PCM buffers. Render takes one Piece and lays its voices
 * over one another in a shared Mix, whose length comes from the chord list: one chord is one bar
 * of eight steps. Tokens splits melody and bass into names with lengths, Chord turns chord names
 * into semitones, and Midi turns those into frequencies. Time is counted in whole steps and
 * becomes seconds only when a tone is added, which keeps the voices aligned.
 */
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Audio;

/// The three loops: a tiny tracker with melody (square), chord arpeggio (thin square), bass (triangle) and drums (noise).
/// Tokens are one eighth-note step each; "C5/3" holds three steps, "." rests, "-" ties onto the step before.
public static class Music
{
    /// <summary>
    /// Chords holds one name per bar and so sets the length; Bass is one bar, replayed under each
    /// chord; Drums holds whole bars split by "|".
    /// </summary>
    private sealed record Piece(string Path, int Bpm, string Chords, string Melody, string Bass, string Drums);

    /// <summary>
    /// Each melody must add up to eight steps per chord, or Render throws: 12 chords need 96 steps.
    /// </summary>
    private static readonly Piece[] Pieces =
    [
        new(MusicGuild, 96,
            "F C Dm Bb F C Bb C Dm Bb F C",
            "A4/2 C5/2 F5/3 E5 | D5/2 C5/2 G4/4 | F4/2 A4/2 D5/3 C5 | D5/2 F5/2 Bb4/4 | C5/2 A4 C5 F5/2 G5/2 | E5/2 G5/2 E5/2 C5/2 | " +
            "D5 C5 Bb4 A4 Bb4/2 D5/2 | C5/6 ./2 | A5/2 G5 F5 E5/2 D5/2 | F5/2 D5/2 Bb4/4 | A4/2 C5/2 F5/2 E5 D5 | E5/4 G5/2 ./2",
            "root/4 fifth/4",
            "k . h . s . h . | k . h . s . h h"),
        new(MusicDefense, 140,
            "Am Am F E Am Am Dm E F G Am Am F G E E Am F Dm E",
            "A4/2 C5 B4 A4/2 E5/2 | F5/2 E5 D5 E5/4 | F5/2 A5/2 G5 F5 E5 D5 | E5/4 G#4/4 | A4 A4 C5 A4 E5/2 D5/2 | C5 B4 A4 B4 C5/2 E5/2 | " +
            "D5/2 F5/2 A5/2 F5/2 | G#5/4 E5/4 | C6/2 A5/2 F5/2 A5/2 | B5/2 G5/2 D5/2 G5/2 | A5/3 G5 E5/2 C5/2 | A4/8 | " +
            "F5 E5 F5 A5 C6/2 A5/2 | D6 C6 B5 G5 D5/4 | E5/2 F5/2 G#5/2 B5/2 | E6/4 ./4 | A4/2 E5/2 A5/2 E5/2 | F5/2 C5/2 A4/4 | " +
            "D5/2 F5/2 E5/2 D5/2 | B4/2 C5/2 D5/2 G#4/2",
            "root root octave root root root octave root",
            "k . h k s . h . | k . h k s . s s"),
        new(MusicAttack, 152,
            "D D G A D Bm G A Bm G D A G A D D Bm G Em A",
            "D5/2 F#5 A5 D6/4 | C#6 B5 A5 F#5 A5/4 | B5/2 G5/2 D5/2 G5/2 | A5/3 G5 F#5/2 E5/2 | F#5/2 A5/2 D6/2 A5/2 | B5/2 F#5/2 D5/2 F#5/2 | " +
            "G5 A5 B5 G5 D6/4 | C#6/4 A5/4 | B5/2 A5 B5 D6/2 B5/2 | G5/2 B5/2 D6/2 G6/2 | F#6/4 D6/4 | E6/2 C#6/2 A5/4 | " +
            "B5 A5 G5 A5 B5/2 D6/2 | C#6 B5 A5 B5 C#6/2 E6/2 | D6/6 ./2 | A5 B5 A5 F#5 D5/4 | D5/2 F#5/2 B5/4 | B5/2 D6/2 G5/4 | " +
            "E5 G5 B5 E6 D6/2 B5/2 | C#6/2 E6/2 A5/2 C#6/2",
            "root . root root fifth . fifth root",
            "k . s . k k s . | k . s k k . s s"),
    ];

    /// <summary>
    /// ToList renders at once, so a bad score throws here and not later, while a caller walks the
    /// list.
    /// </summary>
    public static IReadOnlyList<(string Path, short[] Pcm)> All() => Pieces.Select(p => (p.Path, Render(p))).ToList();

    private static short[] Render(Piece p)
    {
        // Half a beat in seconds: at 96 bpm this is 0.3125, so 12 bars of 8 steps last 30 seconds.
        var step = 60.0 / p.Bpm / 2;
        var chords = p.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var bars = chords.Length;
        var mix = new Mix(Mix.Samples(bars * 8 * step), wraps: true);

        // Melody.
        var t = 0;
        foreach (var (note, steps) in Tokens(p.Melody))
        {
            // A rest adds no tone, but t still moves on. Notes sound for 95% of their length,
            // leaving a gap before the next. The fade is capped at half the note: one step at 152
            // bpm is 0.197 s, so it fades over 0.099 s instead of 0.12.
            if (note != ".")
                mix.Add(new Tone(t * step, steps * step * 0.95, Notes.Hz(note), Notes.Hz(note), Wave.Square, 0.22, 0.25,
                    Attack: 0.01, Release: Math.Min(0.12, steps * step * 0.5), Vibrato: steps >= 3 ? 1 : 0));
            t += steps;
        }
        // Tokens drops the "|" marks, so this compares the total and not single bars.
        if (t != bars * 8) throw new InvalidOperationException($"{p.Path}: melody has {t} steps, chords need {bars * 8}");

        for (var bar = 0; bar < bars; bar++)
        {
            var (root, third, fifth) = Chord(chords[bar]);
            // Arpeggio: the chord's tones climbing in eighths, quiet.
            int[] arp = [root, third, fifth, third, root + 12, fifth, third, fifth];
            for (var s = 0; s < 8; s++)
            {
                var hz = Midi(arp[s] + 60);
                mix.Add(new Tone((bar * 8 + s) * step, step * 0.8, hz, hz, Wave.Square, 0.07, 0.125, Release: step * 0.4));
            }
            // Bass pattern, one token per step ("root/4" holds).
            var b = bar * 8;
            foreach (var (token, steps) in Tokens(p.Bass))
            {
                // Any other token, "." included, becomes the marker MinValue: silent, though b
                // still moves on.
                var semis = token switch { "root" => root, "fifth" => fifth, "octave" => root + 12, _ => int.MinValue };
                if (semis != int.MinValue)
                {
                    // Two octaves under the arpeggio's offset of 60: root A is 9, and note 45
                    // gives 110 Hz.
                    var hz = Midi(semis + 36);
                    mix.Add(new Tone(b * step, steps * step * 0.9, hz, hz, Wave.Triangle, 0.45, Release: 0.05));
                }
                b += steps;
            }
        }

        // Drums: the two drum bars alternate.
        var drumBars = p.Drums.Split('|');
        for (var bar = 0; bar < bars; bar++)
        {
            // A hit's position in the list is its step, so a drum bar needs one token per step;
            // "." matches no case and only holds the place.
            var hits = drumBars[bar % drumBars.Length].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var s = 0; s < hits.Length; s++)
            {
                var at = (bar * 8 + s) * step;
                switch (hits[s])
                {
                    case "k":
                        mix.Add(new Tone(at, 0.12, 160, 45, Wave.Triangle, 0.6, Release: 0.08));
                        break;
                    case "s":
                        mix.Add(new Tone(at, 0.12, 3500, 1800, Wave.Noise, 0.22, Release: 0.1));
                        break;
                    case "h":
                        mix.Add(new Tone(at, 0.03, 11000, 11000, Wave.Noise, 0.08, Release: 0.025));
                        break;
                }
            }
        }
        return mix.ToPcm(0.8);
    }

    private static IEnumerable<(string Note, int Steps)> Tokens(string text)
    {
        foreach (var raw in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") continue;
            var slash = raw.IndexOf('/');
            yield return slash < 0 ? (raw, 1) : (raw[..slash], int.Parse(raw[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// Semitones above C of the chord's root, third and fifth.
    private static (int Root, int Third, int Fifth) Chord(string name)
    {
        var minor = name.EndsWith('m');
        // Measured against C4: "Bb" gives 10 and the chord 10, 14, 17; "Dm" loses its m and gives
        // 2, 5, 9.
        var root = (int)Math.Round(12 * Math.Log2(Notes.Hz((minor ? name[..^1] : name) + "4") / Notes.Hz("C4")));
        // Brings the root into 0 to 11 even from below: "Cb" measures -1 and becomes 11.
        root = ((root % 12) + 12) % 12;
        return (root, root + (minor ? 3 : 4), root + 7);
    }

    private static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
