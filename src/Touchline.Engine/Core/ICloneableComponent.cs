namespace Touchline.Engine;

/// <summary>A component that can be copied when its object is instantiated from a template.</summary>
public interface ICloneableComponent
{
    Component CloneComponent();
}
