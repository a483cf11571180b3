namespace Touchline.Engine;

/// <summary>Something drawn in a colour that animation states may drive (a sprite, a widget's image).</summary>
public interface ITintable
{
    Color Color { get; set; }
}
