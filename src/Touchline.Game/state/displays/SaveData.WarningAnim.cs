using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Localisation keys of the warning markers, by kind.</summary>
    public static readonly IReadOnlyList<string> WarningKeys = ["WarningMoneyKey", "ToomanyplayersonteamKey", "WarningEnoughPlayersKey"];

    /// <summary>
    /// Shows a warning marker on <paramref name="target"/>: 0 not enough money, 1 too many players,
    /// 2 not enough players. Another kind shows the marker without text or placing.
    /// </summary>
    public GameObject WarningAnim(GameObject target, int type)
    {
        var template = gameController?.WarningMarkerTemplate;
        var marker = template != null ? Scene.Instantiate(template, target) : WarningMarker.Build(Scene, target);
        var layer = target.GetComponentInParent<Canvas>();
        var order = layer == null ? 0 : layer.SortOrder + 1;
        var behaviour = marker.GetComponent<WarningMarker>() ?? marker.AddComponent<WarningMarker>();
        behaviour.DisplayOrder = order;
        behaviour.Seconds = Switches.warningMarkerSeconds;
        behaviour.Rise = Switches.warningMarkerRise;
        marker.SetAsLastSibling();
        if (type < 0 || type >= WarningKeys.Count) return marker;

        if (marker.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            marker.Transform.Position = target.Transform.Position;
        }
        var key = WarningKeys[type];
        var text = localisation?.Get(key) ?? key;
        if (marker.GetComponentInChildren<Label>() is { } label) label.Text = text;
        return marker;
    }
}
