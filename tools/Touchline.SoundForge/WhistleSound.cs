using Touchline.Engine;

namespace Touchline.SoundForge;

/// <summary>
/// The referee's whistle: a high tone that the pea inside the whistle warbles dozens of times a
/// second, with breath noise around it, blown hard at once and let go, in a stadium's echo.
/// </summary>
internal static class WhistleSound
{
    public static float[] Render()
    {
        var random = new GameRandom(23);
        const float blow = 0.95f;
        var n = Synth.Samples(blow);
        var dry = new float[n];
        var breath = new Synth.BandPass(3200f, 3f);
        var breathLow = new Synth.BandPass(1600f, 1.2f);
        var phase = 0f;
        var trill = 0f;
        var trillRate = 34f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // The pea never spins quite evenly.
            trillRate += (random.Rf(28f, 42f) - trillRate) * 0.0005f;
            trill += 2f * MathF.PI * trillRate / Synth.Rate;
            var warble = 0.5f + 0.5f * MathF.Sin(trill);
            var f = 3050f + 160f * warble + 40f * MathF.Sin(t * 2f * MathF.PI * 3f);
            phase += 2f * MathF.PI * f / Synth.Rate;
            var tone = MathF.Sin(phase) + 0.22f * MathF.Sin(2f * phase) + 0.06f * MathF.Sin(3f * phase);
            var amplitude = 1f - 0.5f * warble;
            var air = breath.Next(random.Rf(-1f, 1f)) * 0.5f + breathLow.Next(random.Rf(-1f, 1f)) * 0.12f;
            var attack = MathF.Min(1f, t / 0.025f);
            var release = MathF.Min(1f, (blow - t) / 0.09f);
            // A hard first puff, then the steady blow.
            var puff = 1f + 0.25f * MathF.Exp(-t / 0.08f);
            dry[i] = (tone * amplitude * 0.8f + air) * attack * MathF.Max(0f, release) * puff;
        }
        var wet = Synth.Room(dry, 0.35f, 1.1f, 0.6f);
        Synth.Edges(wet);
        Synth.Normalise(wet, 0.75f);
        return wet;
    }
}
