namespace Touchline.Engine.UI;

/// <summary>How a piece of text looks: its size in canvas units, weight and colour.</summary>
public readonly record struct TextStyle(float Size, bool Bold, Color Color);
