namespace Touchline.Engine.UI;

/// <summary>How a piece of text looks: its size in canvas units, weight, colour and face (empty for the default face).</summary>
public readonly record struct TextStyle(float Size, bool Bold, Color Color, string Face = "");
