namespace Touchline.Game;

// The stored volume state of the music and the sound effects, and the sources that play at it.
public partial class SaveData
{
    public Audio Music => music;

    public Audio Sound => sound;

    public void SetMusicVolume(float v)
    {
        music.volume = v;
        var played = v * Switches.musicVolumeScale;
        ForEachTagged<IVolumeControl>(DisplayTags.Music, source => source.SetVolume(played));
    }

    public void SetSoundVolume(float v)
    {
        sound.volume = v;
        var played = v * Switches.soundVolumeScale;
        ForEachTagged<IVolumeControl>(DisplayTags.Sounds, source => source.SetVolume(played));
    }

    /// <summary>Remembers the volume before a mute, to restore it when unmuting.</summary>
    public void SetMusicLastVolume() => music.lastVolume = music.volume;

    public void SetSoundLastVolume() => sound.lastVolume = sound.volume;

    public void SetMusicMutedByButton(bool muted) => music.mutedByButton = muted;

    public void SetSoundMutedByButton(bool muted) => sound.mutedByButton = muted;
}
