namespace Touchline.SoundForge;

/// <summary>The small kit the clips are built from: noise, filters, envelopes and a room.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalise(float[] x, float peak)
    {
        var max = 0f;
        foreach (var s in x) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < x.Length; i++) x[i] *= k;
    }

    /// <summary>Short fades at both ends, so a clip never starts or stops with a click of its own.</summary>
    public static void Edges(float[] x, float seconds = 0.003f)
    {
        var n = Math.Min(Samples(seconds), x.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            x[i] *= g;
            x[^(i + 1)] *= g;
        }
    }

    /// <summary>A band-pass filter (constant peak gain), as a vocal formant or a whistle's resonance.</summary>
    public sealed class BandPass
    {
        private float b0, b2, a1, a2, x1, x2, y1, y2;

        public BandPass(float frequency, float q) => Tune(frequency, q);

        public void Tune(float frequency, float q)
        {
            var w = 2f * MathF.PI * frequency / Rate;
            var alpha = MathF.Sin(w) / (2f * q);
            var a0 = 1f + alpha;
            b0 = alpha / a0;
            b2 = -alpha / a0;
            a1 = -2f * MathF.Cos(w) / a0;
            a2 = (1f - alpha) / a0;
        }

        public float Next(float x)
        {
            var y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }

    /// <summary>A one-pole low-pass.</summary>
    public sealed class LowPass(float frequency)
    {
        private readonly float k = 1f - MathF.Exp(-2f * MathF.PI * frequency / Rate);
        private float y;

        public float Next(float x) => y += k * (x - y);
    }

    /// <summary>Noise whose power falls with frequency as a crowd's murmur does (pink, by the Voss-McCartney sum of octaves).</summary>
    public sealed class PinkNoise(Func<float> white)
    {
        private readonly float[] rows = new float[12];
        private int counter;

        public float Next()
        {
            counter++;
            var bit = System.Numerics.BitOperations.TrailingZeroCount(counter);
            if (bit < rows.Length) rows[bit] = white();
            var sum = white();
            foreach (var r in rows) sum += r;
            return sum / (rows.Length + 1);
        }
    }

    /// <summary>A small room: parallel combs into all-passes, mixed under the dry sound.</summary>
    public static float[] Room(float[] dry, float wet, float size, float tailSeconds)
    {
        var output = new float[dry.Length + Samples(tailSeconds)];
        int[] combs = [1557, 1617, 1491, 1422];
        int[] passes = [225, 556];
        var room = new float[output.Length];
        foreach (var length in combs)
        {
            var d = (int)(length * size);
            var line = new float[d];
            var at = 0;
            var damp = 0f;
            for (var i = 0; i < output.Length; i++)
            {
                var y = line[at];
                damp = y * 0.6f + damp * 0.4f;
                line[at] = (i < dry.Length ? dry[i] : 0f) + damp * 0.8f;
                at = (at + 1) % d;
                room[i] += y / combs.Length;
            }
        }
        foreach (var length in passes)
        {
            var line = new float[length];
            var at = 0;
            for (var i = 0; i < room.Length; i++)
            {
                var b = line[at];
                var y = -room[i] + b;
                line[at] = room[i] + b * 0.5f;
                at = (at + 1) % length;
                room[i] = y;
            }
        }
        for (var i = 0; i < output.Length; i++) output[i] = (i < dry.Length ? dry[i] : 0f) + room[i] * wet;
        return output;
    }
}
