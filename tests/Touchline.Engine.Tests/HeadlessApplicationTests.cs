/*
 * Compares an application left to itself, which reports the detected language and the clock's
 * year, with one whose initializer sets both and which must report exactly those.
 */
namespace Touchline.Engine.Tests;

public class HeadlessApplicationTests
{
    [Fact]
    public void Language_and_year_are_the_systems_unless_the_run_fixes_them()
    {
        var system = new HeadlessApplication("data", "Touchline", "1.0.0");
        Assert.Equal(SystemLanguage.Detect(), system.SystemLanguage);
        Assert.Equal(DateTime.Now.Year, system.CurrentYear);

        var fixedRun = new HeadlessApplication("data", "Touchline", "1.0.0") { SystemLanguage = "de", CurrentYear = 2030 };
        Assert.Equal("de", fixedRun.SystemLanguage);
        Assert.Equal(2030, fixedRun.CurrentYear);
    }
}
