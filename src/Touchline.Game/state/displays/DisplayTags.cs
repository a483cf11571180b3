namespace Touchline.Game;

/// <summary>Tags of the scene objects the game state refreshes.</summary>
public static class DisplayTags
{
    public const string Coins = "Coins";
    public const string Logo = "Logo";
    public const string Dress = "Dress";
    public const string Flag = "Flag";
    public const string TeamName = "TeamName";
    public const string TeamNameInputField = "TeamNameIF";
    public const string Music = "Music";
    public const string Sounds = "Sounds";
}
