/*
 * Supplies fixed formant sets for the voice recipes, with Lerp giving the vowels that lie between
 * two of them.
 */
namespace Cragspur.Assets.Sounds;

/// <summary>The three lowest resonances of a vowel, in Hz, for <see cref="Synth.Voice"/>.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(800f, 1200f, 2500f);
    public static readonly Vowel E = new(500f, 1800f, 2500f);
    public static readonly Vowel I = new(300f, 2300f, 3000f);
    public static readonly Vowel O = new(500f, 900f, 2400f);
    public static readonly Vowel U = new(350f, 700f, 2400f);
    public static readonly Vowel Ae = new(660f, 1700f, 2400f);
    public static readonly Vowel Er = new(450f, 1300f, 1700f);

    public static Vowel Lerp(Vowel a, Vowel b, float u) =>
        new(a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);
}
