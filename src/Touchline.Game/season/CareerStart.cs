using Touchline.Game.World;

namespace Touchline.Game.Season;

/// <summary>
/// A new game started without the screens: the game state's own new-game path, with the rival
/// clubs in place, then the nationality choice the screen would make.
/// </summary>
public static class CareerStart
{
    /// <summary>
    /// Starts a new game in <paramref name="world"/>, whose registry already holds the rival clubs
    /// and whose data folder holds no save, and chooses the club's nationality.
    /// </summary>
    public static void NewGame(GameWorld world, Int2 nationality)
    {
        world.StartUp();
        world.Generator.GeneratePlayerByNationality(nationality);
    }

    /// <summary>A nationality drawn from the countries that have name tables (any country when none has).</summary>
    public static Int2 DrawNationality(GameWorld world)
    {
        var named = world.Generator.NamedCountries().OrderBy(n => n.x).ThenBy(n => n.y).ToList();
        var rng = world.State.Runtime.Random;
        if (named.Count > 0) return named[rng.RandomInt(0, named.Count)];
        var region = rng.R(0, 2);
        return new Int2(region, rng.RandomInt(0, world.Generator.CountryList(region).Count));
    }
}
