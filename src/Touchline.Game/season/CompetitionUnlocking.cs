namespace Touchline.Game.Season;

/// <summary>
/// The competitions' unlocking steps as the game state's start-up calls them: placed on
/// <see cref="SaveData.competitions"/> when the game scene is built, so a new or loaded game opens
/// entry and makes the editions that are due.
/// </summary>
public sealed class CompetitionUnlocking(SaveData sd) : ICompetitionUnlocking
{
    public void UnlockParticipatingIfAvailable() => sd.UnlockParticipatingIfAvailable();

    public void UnlockLeagueIfAvailable(int league) => sd.UnlockLeagueIfAvailable(league);
}
