using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// The effects the game shows, sized for an area (the camera's view, a panel): falling rain and
/// snow over the whole area, and a burst of confetti shot up from the emitter. Put the emitter at
/// the area's centre for the weather and at the bottom edge for confetti; every distance and speed
/// is a share of the area, so the look is the same at any zoom.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Thin slanting streaks born above the area, crossing it in about three quarters of a second.</summary>
    public static ParticleSettings Rain(Vector2 area)
    {
        var h = area.Y;
        return new ParticleSettings
        {
            MaxParticles = 900,
            Duration = 1f,
            Looping = true,
            Prewarm = true,
            EmissionRate = 600f,
            ShapeSize = new Vector2(area.X * 1.3f, h * 0.05f),
            ShapeOffset = new Vector2(area.X * 0.1f, h * 0.55f),
            StartVelocityX = new FloatRange(-0.2f * h, -0.14f * h),
            StartVelocityY = new FloatRange(-2.0f * h, -1.6f * h),
            StartLifetime = new FloatRange(0.5f, 0.72f),
            StartSize = new FloatRange(0.003f * h, 0.005f * h),
            Stretch = 0.022f,
            StartColor = new ColorRange(new Color(190, 205, 230, 140), new Color(225, 235, 250, 200)),
            ColorOverLife = FadeInAndOut(0.08f, 0.85f),
        };
    }

    /// <summary>Round flakes drifting down and sideways, each about seven seconds on the way.</summary>
    public static ParticleSettings Snow(Vector2 area)
    {
        var h = area.Y;
        return new ParticleSettings
        {
            MaxParticles = 700,
            Duration = 8f,
            Looping = true,
            Prewarm = true,
            EmissionRate = 64f,
            Round = true,
            // Flakes drift about one area's height in a life: born up to that far above the top as well, the top of
            // the view gets as many as the bottom instead of thinning out where nothing falls in from above.
            ShapeSize = new Vector2(area.X * 1.15f, h * 1.75f),
            ShapeOffset = new Vector2(0f, h * 0.325f),
            StartVelocityX = new FloatRange(-0.05f * h, 0.05f * h),
            StartVelocityY = new FloatRange(-0.2f * h, -0.1f * h),
            StartLifetime = new FloatRange(5.5f, 8f),
            StartSize = new FloatRange(0.006f * h, 0.015f * h),
            StartColor = new ColorRange(new Color(235, 240, 250, 200), Color.White),
            ColorOverLife = FadeInAndOut(0.15f, 0.8f),
        };
    }

    /// <summary>Two bursts of spinning paper strips shot upwards, rising to about four fifths of the area and fluttering down.</summary>
    public static ParticleSettings Celebration(Vector2 area)
    {
        var h = area.Y;
        return new ParticleSettings
        {
            MaxParticles = 300,
            Duration = 4f,
            Looping = false,
            EmissionRate = 0f,
            Bursts = [new ParticleBurst(0f, 140), new ParticleBurst(0.35f, 70)],
            ShapeSize = new Vector2(area.X * 0.04f, 0f),
            Direction = 90f,
            Spread = 22f,
            StartSpeed = new FloatRange(1.5f * h, 2.2f * h),
            Gravity = new Vector2(0f, -1.3f * h),
            Drag = 1.1f,
            StartLifetime = new FloatRange(2.6f, 3.6f),
            StartSize = new FloatRange(0.01f * h, 0.017f * h),
            Aspect = 1.8f,
            Flutter = 0.75f,
            StartRotation = new FloatRange(0f, 360f),
            AngularVelocity = new FloatRange(-420f, 420f),
            StartColor = new ColorRange(new Color(255, 196, 0), new Color(255, 80, 130)),
            ColorOverLife = FadeInAndOut(0f, 0.8f),
        };
    }

    /// <summary>Opaque from <paramref name="shownBy"/> of the life to <paramref name="fadeFrom"/>, transparent at both ends.</summary>
    private static ColorGradient FadeInAndOut(float shownBy, float fadeFrom)
    {
        var g = new ColorGradient();
        if (shownBy > 0f) g.Add(0f, new Color(255, 255, 255, 0));
        g.Add(shownBy, Color.White);
        g.Add(fadeFrom, Color.White);
        g.Add(1f, new Color(255, 255, 255, 0));
        return g;
    }
}
