/*
 * Records the calls made by the game state so that tests can check them. A test assigns a fake
 * before start-up, keeps the reference and reads it afterwards. Since a relaunch can reuse the
 * same instance, counts and slots carry over from one launch to the next.
 */
using Touchline.Engine;

namespace Touchline.Game.Tests;

/// <summary>Stand-ins for the controllers the game state calls, recording what they were asked.</summary>
internal sealed class FakeMenu : IMainMenu
{
    public int NationalityChoicesOpened { get; private set; }
    public int Refreshes { get; private set; }
    public void OpenNationalityChoice() => NationalityChoicesOpened++;
    public void RefreshAfterLoad() => Refreshes++;
}

internal sealed class FakeLiveMatch : ILiveMatch
{
    public bool IsStartingOrRunning { get; set; }
    public int SetUps { get; private set; }
    public string Label { get; private set; } = "";
    public GameObject? WarningMarkerTemplate { get; set; }
    public void SetUp() => SetUps++;
    public void ShowVersion(string label) => Label = label;
}

/// <summary>
/// Holds the slots in a plain array that tests may clear or compare directly, with no copy in
/// between.
/// </summary>
internal sealed class FakeLineUp(params int[] slots) : ILineUpSlots
{
    public int[] Slots { get; } = slots;
    public int SlotCount => Slots.Length;
    public int GetSlotPlayerId(int slot) => Slots[slot];
    public void SetSlotPlayerId(int slot, int playerId) => Slots[slot] = playerId;
}

internal sealed class FakeCompetitions : ICompetitionUnlocking
{
    /// <summary>
    /// One shared list keeps the order of calls across both methods.
    /// </summary>
    public List<string> Calls { get; } = [];
    public void UnlockParticipatingIfAvailable() => Calls.Add("participating");
    public void UnlockLeagueIfAvailable(int league) => Calls.Add($"league {league}");
}

internal sealed class FakeVolume : Component, IVolumeControl
{
    /// <summary>
    /// Starts at -1, so that a volume of 0 can be told from no call.
    /// </summary>
    public float Volume { get; private set; } = -1;
    public void SetVolume(float volume) => Volume = volume;
}
