using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.World;

/// <summary>
/// The game state, the rival-club registry and the player generator as one set of scene
/// objects, wired to each other and to the calendar's shape and the country lists. The game
/// scene, the headless career, the offline rivals tool and the tests all build their world
/// through this, so each starts a career the same way.
/// </summary>
public sealed class GameWorld
{
    private GameWorld(Scene scene, SaveData state, EnemyTeamData rivals, DevGenerator generator)
    {
        Scene = scene;
        State = state;
        Rivals = rivals;
        Generator = generator;
    }

    public Scene Scene { get; }
    public SaveData State { get; }
    public EnemyTeamData Rivals { get; }
    public DevGenerator Generator { get; }

    /// <summary>
    /// A world in a scene of its own, with no clubs yet, whose game state has not started up;
    /// name tables come from the content folder when it has them.
    /// </summary>
    public static GameWorld Create(Runtime runtime) => Build(new Scene("World", runtime));

    /// <summary>The world's objects placed in <paramref name="scene"/>, wired, with the game state not started up yet.</summary>
    public static GameWorld Build(Scene scene)
    {
        // The game state starts up (a new game, or the save) only once its registry is in place.
        var stateObject = scene.CreateObject("SaveData");
        stateObject.SetActive(false);
        var state = stateObject.AddComponent<SaveData>();
        SaveData.instance = state;
        var rivals = scene.CreateObject("EnemyTeamData").AddComponent<EnemyTeamData>();
        var generator = scene.CreateObject("DevGenerator").AddComponent<DevGenerator>();
        EnemyTeamData.instance = rivals;
        DevGenerator.instance = generator;
        state.enemyTeamData = rivals;
        state.generator = generator;
        state.competitions = new Season.CompetitionUnlocking(state);
        rivals.sd = state;
        generator.sd = state;
        generator.randomRivalTeamId = rivals.GetRandomTeamID;
        var calendar = CalendarSettings.Current;
        state.daysInWeek = calendar.daysInWeek;
        state.weeksInMonth = calendar.weeksInMonth;
        state.EnsureCountryLists();
        return new GameWorld(scene, state, rivals, generator);
    }

    /// <summary>Fills the registry with the rival clubs shipped with the game, which a new game starts from.</summary>
    public void LoadShippedRivals() => RivalPacks.LoadInto(Rivals);

    /// <summary>Starts the game state up as the game scene does: a new game when the data folder holds no save, else the save.</summary>
    public void StartUp()
    {
        MakeCurrent();
        State.GameObject.SetActive(true);
        SaveData.instance = State;
    }

    /// <summary>Makes this world's objects the running game's again (another world may have been built since).</summary>
    public void MakeCurrent()
    {
        SaveData.instance = State;
        EnemyTeamData.instance = Rivals;
        DevGenerator.instance = Generator;
    }
}
