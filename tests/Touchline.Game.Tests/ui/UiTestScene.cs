using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Tests.UI;

/// <summary>A runtime with an empty active scene holding one canvas, for the screens' tests.</summary>
internal sealed class UiTestScene
{
    public const float Frame = 1f / 60f;

    public UiTestScene(string systemLanguage = "en")
    {
        App = TestApps.InNewFolder("touchline-game-test", language: systemLanguage);
        Runtime = new Runtime(App, 1);
        Runtime.Scenes.Register("Test", static _ => []);
        Runtime.Scenes.LoadScene("Test");
        Runtime.Step(0);
        Scene = Runtime.Scenes.Active!;
        CanvasObject = Scene.CreateObject("Canvas");
        CanvasObject.AddComponent<Canvas>();
    }

    public HeadlessApplication App { get; }
    public Runtime Runtime { get; }
    public Scene Scene { get; }
    public GameObject CanvasObject { get; }

    /// <summary>The localisation object as the game scene has it, reading the shipped table.</summary>
    public Location AddLocation()
    {
        var o = Scene.CreateObject("Localisation");
        o.Tag = Location.ObjectTag;
        var location = o.AddComponent<Location>();
        location.Read();
        return location;
    }

    /// <summary>A label with a <see cref="GetLocation"/> under the canvas.</summary>
    public GetLocation AddLabel(string name, string tag = "", bool active = true)
    {
        var o = Scene.CreateObject(name, CanvasObject);
        o.Tag = tag;
        o.SetActive(active);
        o.AddComponent<RectTransform>();
        o.AddComponent<Label>();
        return o.AddComponent<GetLocation>();
    }

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(seconds);
    }
}
