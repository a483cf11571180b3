namespace Touchline.Engine.Raylib.Tests;

/// <summary>The shipped content as the build copies it beside the tests, and the fonts loaded from it once.</summary>
internal static class Content
{
    public static string Folder(string name) => Path.Combine(AppContext.BaseDirectory, "content", name);

    private static readonly Lazy<FontSet> LoadedFonts = new(() => FontSet.Load(Folder("fonts"), withWindow: false));

    public static FontSet Fonts => LoadedFonts.Value;
}
