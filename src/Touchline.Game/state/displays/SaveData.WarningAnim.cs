using Touchline.Engine;
using Touchline.Engine.UI;
using Touchline.Game.Scenes;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Shows a warning marker on <paramref name="target"/>: 0 not enough money, 1 too many players,
    /// 2 not enough players. The marker is a copy of the live-match controller's template (or a
    /// freshly built one), a layer one above the layer the target sits in, placed at the target.
    /// Another kind shows the marker without text or placing.
    /// </summary>
    public GameObject WarningAnim(GameObject target, int type)
    {
        var layer = target.GetComponentInParent<Canvas>();
        var order = layer == null ? 0 : layer.SortOrder + 1;
        var warning = MakeWarning(target);
        warning.lifeSeconds = Switches.warningMarkerSeconds;
        warning.rise = Switches.warningMarkerRise;
        warning.GameObject.SetAsLastSibling();
        var at = target.GetComponent<RectTransform>()?.Position ?? target.Transform.Position2;
        switch (type)
        {
            case 0: warning.SetWarnign(at, order); break;
            case 1: warning.SetWarnignPlayers(at, order); break;
            case 2: warning.SetWarningNotEnoughPlayers(at, order); break;
            default: warning.SetOrder(order); break;
        }
        return warning.GameObject;
    }

    private Warning MakeWarning(GameObject target)
    {
        if (gameController?.WarningMarkerTemplate is not { } template) return WarningMarkerBuilder.Build(Scene, target);
        var copy = Scene.Instantiate(template, target);
        // Templates wait switched off; the copy is live at once so its parts are found.
        copy.SetActive(true);
        return copy.GetComponent<Warning>()
            ?? throw new InvalidOperationException($"The warning marker template '{template.Path}' has no {nameof(Warning)}.");
    }
}
