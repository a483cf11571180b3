namespace Touchline.Game;

// What the game state asks of the screen objects it refreshes by tag. The screens' components
// implement these; the game state never knows which widget draws them.

/// <summary>A text label ("Coins", "TeamName").</summary>
public interface ITextDisplay
{
    void SetText(string text);
}

/// <summary>A text input field ("TeamNameIF").</summary>
public interface IInputFieldDisplay
{
    void SetText(string text);
}

/// <summary>A badge drawn from the club's logo record ("Logo").</summary>
public interface ILogoDisplay
{
    void ShowLogo(SaveData.Logo logo);
}

/// <summary>A kit drawn from the club's dress record ("Dress").</summary>
public interface IDressDisplay
{
    void ShowDress(SaveData.Dress dress);
}

/// <summary>A flag image ("Flag"); the image is the content name of the large flag.</summary>
public interface IFlagDisplay
{
    void ShowFlag(string image);
}

/// <summary>An audio source whose volume the game state sets ("Music", "Sounds").</summary>
public interface IVolumeControl
{
    void SetVolume(float volume);
}
