using Touchline.Engine;

namespace Touchline.Game;

/// <summary>
/// The game-state object: the single owner of every persistent record, the place where the game
/// starts, and the writer of the save file. One object in the game scene, reached through <see cref="instance"/>.
/// </summary>
public partial class SaveData : Component
{
    /// <summary>Team id of the player's club.</summary>
    public const int PlayerTeamId = 9999;

    /// <summary>Team id of the rival reserved for the first, introductory friendly.</summary>
    public const int FirstFriendlyTeamId = 9998;

    /// <summary>Team id meaning "no club".</summary>
    public const int NoTeamId = -1;

    /// <summary>The single game state, set when it is enabled.</summary>
    public static SaveData instance = null!;

    /// <summary>True once start-up has finished loading or building the game; the main menu waits for it.</summary>
    public bool Loaded
    {
        get => loaded;
        set => loaded = value;
    }
}
