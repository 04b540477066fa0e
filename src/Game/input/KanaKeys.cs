using System.Collections.Frozen;

namespace Ginsa.Game.Input;

/// <summary>
/// The on-screen kana keyboard's keys and the marks that change the kana before the caret. The input
/// method cannot show its composition in our window, so a name can always be typed with the mouse.
/// </summary>
public static class KanaKeys
{
    /// <summary>Five rows of ten keys, in hiragana; a space is an empty slot.</summary>
    public static readonly string[] Rows =
    [
        "あいうえおはひふへほ",
        "かきくけこまみむめも",
        "さしすせそやゆよ・ー",
        "たちつてとらりるれろ",
        "なにぬねのわをん  ",
    ];

    public const string Voiced = "゛";
    public const string SemiVoiced = "゜";
    public const string Small = "小";

    private static readonly FrozenDictionary<char, char> VoicedMarks = Marks(
        ("かきくけこさしすせそたちつてとはひふへほう", "がぎぐげござじずぜぞだぢづでどばびぶべぼゔ", true),
        ("ぱぴぷぺぽ", "ばびぶべぼ", false));
    private static readonly FrozenDictionary<char, char> SemiVoicedMarks = Marks(
        ("はひふへほ", "ぱぴぷぺぽ", true),
        ("ばびぶべぼ", "ぱぴぷぺぽ", false));
    private static readonly FrozenDictionary<char, char> SmallForms = Marks(
        ("あいうえおつやゆよわ", "ぁぃぅぇぉっゃゅょゎ", true));

    private const int KatakanaOffset = 0x60;

    public static bool IsHiragana(char c) => c is >= 'ぁ' and <= 'ゖ';
    public static bool IsKatakana(char c) => c is >= 'ァ' and <= 'ヶ';

    public static char ToKatakana(char c) => IsHiragana(c) ? (char)(c + KatakanaOffset) : c;
    public static char ToHiragana(char c) => IsKatakana(c) ? (char)(c - KatakanaOffset) : c;

    public static string Label(char key, bool katakana) => (katakana ? ToKatakana(key) : key).ToString();

    /// <summary>The kana with the mark applied, or taken off when it already carries it; null when
    /// the mark does not fit that kana. Katakana stay katakana.</summary>
    public static char? ApplyMark(char kana, string mark)
    {
        var map = mark switch
        {
            Voiced => VoicedMarks,
            SemiVoiced => SemiVoicedMarks,
            Small => SmallForms,
            _ => null,
        };
        if (map is null || !map.TryGetValue(ToHiragana(kana), out var marked)) return null;
        return IsKatakana(kana) ? ToKatakana(marked) : marked;
    }

    /// <summary>Pairs of equal-length kana lists; a reversible pair also maps back (が → か).</summary>
    private static FrozenDictionary<char, char> Marks(params (string From, string To, bool Reversible)[] pairs)
    {
        var d = new Dictionary<char, char>();
        foreach (var (from, to, back) in pairs)
            for (int i = 0; i < from.Length; i++)
            {
                d[from[i]] = to[i];
                if (back) d[to[i]] = from[i];
            }
        return d.ToFrozenDictionary();
    }
}
