namespace Touchline.Engine.UI;

/// <summary>Something that knows how big it would like to be: a label from its text, a layout group from its children.</summary>
public interface ILayoutSource
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
