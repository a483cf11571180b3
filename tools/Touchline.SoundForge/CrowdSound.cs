using Touchline.Engine;

namespace Touchline.SoundForge;

/// <summary>
/// A stadium crowd cheering, as a seamless loop: a murmur bed of filtered noise that swells
/// and settles, and many voices shouting vowels at their own pitch, each in bursts of its own.
/// The end is blended into the start so the loop has no seam.
/// </summary>
internal static class CrowdSound
{
    public const float LoopSeconds = 8f;
    private const float Blend = 1.5f;
    private const int Voices = 70;

    // Vowel formants (first and second), the shapes a shouting crowd makes.
    private static readonly (float F1, float F2)[] Vowels = [(750f, 1150f), (600f, 1750f), (500f, 900f), (680f, 1250f)];

    public static float[] Render()
    {
        var random = new GameRandom(37);
        var total = Synth.Samples(LoopSeconds + Blend);
        var mix = new float[total];
        Murmur(mix, random);
        for (var v = 0; v < Voices; v++) Voice(mix, random);
        var loop = Seamless(mix, Synth.Samples(LoopSeconds), Synth.Samples(Blend));
        Synth.Normalise(loop, 0.6f);
        return loop;
    }

    private static void Murmur(float[] mix, GameRandom random)
    {
        var pink = new Synth.PinkNoise(() => random.Rf(-1f, 1f));
        var low = new Synth.BandPass(420f, 0.7f);
        var mid = new Synth.BandPass(1100f, 0.8f);
        var air = new Synth.BandPass(2600f, 1.1f);
        // Slow swells of the whole stand, a few per loop.
        var swells = Enumerable.Range(0, 4).Select(_ => (Rate: random.Rf(0.08f, 0.45f), Phase: random.Rf(0f, 6.283f))).ToArray();
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var p = pink.Next();
            var swell = 1f;
            foreach (var s in swells) swell += 0.18f * MathF.Sin(2f * MathF.PI * s.Rate * t + s.Phase);
            mix[i] += (low.Next(p) * 1.0f + mid.Next(p) * 0.8f + air.Next(p) * 0.25f) * swell * 1.6f;
        }
    }

    // One supporter: a voiced shout through a vowel's formants, in bursts with breaths between.
    private static void Voice(float[] mix, GameRandom random)
    {
        var pitch = random.Chance(0.75f) ? random.Rf(105f, 190f) : random.Rf(190f, 330f);
        var vowel = Vowels[random.RandomInt(0, Vowels.Length)];
        var f1 = new Synth.BandPass(vowel.F1 * random.Rf(0.92f, 1.08f), 5f);
        var f2 = new Synth.BandPass(vowel.F2 * random.Rf(0.92f, 1.08f), 7f);
        var loudness = random.Rf(0.25f, 1f);
        var vibratoRate = random.Rf(4f, 7f);
        var phase = random.Rf(0f, 1f);
        var t0 = random.Rf(-0.5f, 1.5f);
        var i = Math.Max(0, Synth.Samples(t0));
        while (i < mix.Length)
        {
            var length = Synth.Samples(random.Rf(0.35f, 1.6f));
            var rise = random.Rf(1.02f, 1.25f); // a cheer climbs as it goes on
            for (var k = 0; k < length && i + k < mix.Length; k++)
            {
                var u = k / (float)length;
                var t = (i + k) / (float)Synth.Rate;
                var f = pitch * (1f + (rise - 1f) * MathF.Sin(u * MathF.PI * 0.5f)) * (1f + 0.015f * MathF.Sin(2f * MathF.PI * vibratoRate * t));
                var step = f / Synth.Rate;
                phase += step;
                if (phase >= 1f) phase -= 1f;
                var saw = 2f * phase - 1f - PolyBlep(phase, step);
                var envelope = MathF.Sin(MathF.PI * MathF.Min(1f, u * 4f) * 0.5f) * MathF.Min(1f, (1f - u) * 3f);
                var voiced = f1.Next(saw) + 0.6f * f2.Next(saw);
                mix[i + k] += voiced * envelope * loudness * 0.5f;
            }
            i += length + Synth.Samples(random.Rf(0.1f, 0.9f));
        }
    }

    // Smooths the saw's jump so its upper harmonics do not fold back as a metallic whine.
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>The first <paramref name="length"/> samples, with the <paramref name="blend"/> samples after them faded into the start at equal power.</summary>
    public static float[] Seamless(float[] x, int length, int blend)
    {
        var loop = new float[length];
        Array.Copy(x, loop, length);
        for (var i = 0; i < blend && length + i < x.Length; i++)
        {
            var g = i / (float)blend;
            loop[i] = x[i] * MathF.Sin(g * MathF.PI / 2f) + x[length + i] * MathF.Cos(g * MathF.PI / 2f);
        }
        return loop;
    }
}
