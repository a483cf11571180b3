using Touchline.Engine;

namespace Touchline.SoundForge;

/// <summary>The button click: a short, bright tick with a soft body under it, over in a few hundredths of a second.</summary>
internal static class ClickSound
{
    public static float[] Render()
    {
        var random = new GameRandom(11);
        var n = Synth.Samples(0.07f);
        var x = new float[n];
        var tick = new Synth.BandPass(3400f, 2.5f);
        var phase = 0f;
        var bodyPhase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // The tone drops a little as it dies away, which reads as a press rather than a beep.
            var f = 1500f + 700f * MathF.Exp(-t / 0.006f);
            phase += 2f * MathF.PI * f / Synth.Rate;
            bodyPhase += 2f * MathF.PI * 190f / Synth.Rate;
            var tone = MathF.Sin(phase) * MathF.Exp(-t / 0.009f);
            var body = MathF.Sin(bodyPhase) * MathF.Exp(-t / 0.016f) * 0.45f;
            var snap = tick.Next(random.Rf(-1f, 1f)) * MathF.Exp(-t / 0.0025f) * 2.2f;
            x[i] = tone * 0.6f + body + snap;
        }
        Synth.Edges(x, 0.001f);
        Synth.Normalise(x, 0.7f);
        return x;
    }
}
