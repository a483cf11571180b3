namespace Touchline.Game;

/// <summary>The build's design-time switches: the developers' error pop-ups are on in a debug build only.</summary>
public static class BuildSwitches
{
#if DEBUG
    public const bool Debug = true;
    public const bool ShowWarnings = true;
#else
    public const bool Debug = false;
    public const bool ShowWarnings = false;
#endif
}
