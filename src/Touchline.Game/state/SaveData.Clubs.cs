namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>A copy of the player's club for 9999, otherwise the rival club with the id (all zero when there is none).</summary>
    public Team GetTeam(int id) => id == PlayerTeamId ? playerTeam : Rivals.GetTeam(id);

    /// <summary>The large flag of a nationality: region 0 American, 1 European, 2 the rest; none for another region or an index off the list.</summary>
    public string? GetFlag(Int2 countryCode)
    {
        var list = countryCode.x switch
        {
            0 => americanCountries,
            1 => europeanCountries,
            2 => otherCountries,
            _ => null,
        };
        return list != null && countryCode.y >= 0 && countryCode.y < list.Count ? list[countryCode.y].spriteBig : null;
    }

    /// <summary>Renames the club; an empty or blank name brings back the name made with the nationality.</summary>
    public void SetPlayerName(string? name)
    {
        var chosen = string.IsNullOrWhiteSpace(name) ? defaultPlayerName : name;
        playerTeam.teamName = chosen;
        playerPanel?.ShowName(chosen);
        ReloadNames();
    }

    public string GetPlayerName() => playerTeam.teamName;
}
