using Touchline.Engine.UI;

namespace Touchline.Engine;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> of its widget on the canvas, among the other widgets
/// (confetti over a result panel). The effect then lives in the widget's own units with the pivot
/// as origin, and the widget's colour, tint and fade groups tint every particle.
/// </summary>
public sealed class ParticleGraphic : Graphic, ICloneableComponent
{
    public ParticleGraphic() => RaycastTarget = false;

    public ParticleSystem? Effect => GameObject.GetComponent<ParticleSystem>();

    /// <summary>The particles as placed by the last layout, in screen pixels (y down, turning clockwise).</summary>
    public static void CollectScreenQuads(UIDrawItem item, List<ParticleQuad> into)
    {
        ArgumentNullException.ThrowIfNull(item);
        into.Clear();
        if (item.Graphic is not ParticleGraphic graphic || graphic.Effect is not { } effect) return;
        var tint = graphic.DrawColor(item.Alpha);
        var scale = item.Scale;
        var screenTurn = item.ScreenRotation;
        foreach (ref readonly var p in effect.Particles)
        {
            var q = effect.Shape(p);
            var color = q.Color * tint;
            if (color.A == 0) continue;
            // Canvas y points up and the screen's down, so a counter-clockwise turn shows clockwise-negative.
            into.Add(new ParticleQuad(item.ToScreen(q.Center), q.Size * scale, screenTurn - q.Rotation, color));
        }
    }

    public Component CloneComponent() => CopyGraphicTo(new ParticleGraphic());
}
