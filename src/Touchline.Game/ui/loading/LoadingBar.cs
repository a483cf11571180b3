using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>The bar and its label as both loading screens show them.</summary>
public static class LoadingBar
{
    /// <summary>The screens close once the bar holds this much.</summary>
    public const float Full = 0.995f;

    /// <summary>"Loading 42%": the share rounded to a whole percent, halves to even. Not translated: it shows before the table is read.</summary>
    public static string Text(float progress) => $"Loading {Math.Round(progress * 100f, MidpointRounding.ToEven):0}%";

    public static void Show(Image? bar, Label? label, float progress)
    {
        if (bar != null) bar.FillAmount = progress;
        if (label != null) label.Text = Text(progress);
    }

    /// <summary>One eased step towards <paramref name="goal"/>: s = clamp(speed × 10 × dt), eased as 3s² − 2s³.</summary>
    public static float EaseTowards(float progress, float goal, float speed, float deltaTime)
    {
        var s = Math.Clamp(speed * 10f * deltaTime, 0f, 1f);
        s = 3f * s * s - 2f * s * s * s;
        return goal * s + progress * (1f - s);
    }
}
