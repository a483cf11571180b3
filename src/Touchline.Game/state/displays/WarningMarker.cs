using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// A warning shown over a button or panel ("not enough money"): it rises a little and goes.
/// <see cref="DisplayOrder"/> is one above the display layer the warned object sits in.
/// </summary>
public sealed class WarningMarker : Component
{
    public float Seconds { get; set; } = 1.5f;
    public float Rise { get; set; }
    public int DisplayOrder { get; set; }

    /// <summary>The game state's own marker: a bold label in a small rectangle.</summary>
    public static GameObject Build(Scene scene, GameObject parent)
    {
        var marker = scene.CreateObject("WarningMarker", parent);
        var rect = marker.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(600, 80);
        marker.AddComponent(new Label
        {
            Bold = true,
            FontSize = 40,
            HorizontalAlign = HorizontalAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = new Color(255, 64, 51),
        });
        marker.AddComponent<WarningMarker>();
        return marker;
    }

    protected override void Start() => StartRoutine(RiseAndGo());

    private IEnumerator<Wait> RiseAndGo()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var start = rect?.AnchoredPosition ?? Vector2.Zero;
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            if (rect != null) rect.AnchoredPosition = start + new Vector2(0, Rise * t / Seconds);
            yield return Wait.NextFrame;
        }
        Scene.Destroy(GameObject);
    }
}
