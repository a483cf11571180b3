namespace Touchline.Game;

/// <summary>An audio source of the object tagged "Music", started once the loading screens close.</summary>
public interface IMusicSource
{
    void Play();
}
