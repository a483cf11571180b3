/*
 * Shared options are taken out of the command line first, then the remaining words pick a command,
 * which runs with a reader of its own. Failures surface as exceptions and become exit codes here:
 * 2 for a usage mistake, 1 for a startup or unforeseen fault; otherwise the command's own code is
 * returned.
 */
using Touchline.App.Commands;

namespace Touchline.App;

/// <summary>Reads the command line, runs the command it names and turns failures into clear messages and exit codes.</summary>
internal static class AppMain
{
    public const int UsageError = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string, string?> environment)
    {
        try
        {
            var reader = new OptionReader(args);
            var options = GameOptions.Read(reader);
            // Answered before the command look-up, so "nonsense --help" still prints the help and
            // returns 0.
            if (options.Help)
            {
                output.WriteLine(CommandRegistry.HelpText());
                return 0;
            }
            var (command, rest) = CommandRegistry.Find(reader.Remaining);
            // For "save check FILE" the name uses up two words, so the command's reader holds only
            // FILE.
            return command.Run(new CommandContext(options, output, error, environment), new OptionReader(rest));
        }
        catch (UsageException e)
        {
            error.WriteLine($"touchline: {e.Message}");
            error.WriteLine("Run with --help to see the commands and their options.");
            return UsageError;
        }
        catch (StartupException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
#pragma warning disable CA1031 // a fault nobody foresaw still ends with a sentence first, then the detail
        catch (Exception e)
#pragma warning restore CA1031
        {
            error.WriteLine($"Touchline stopped because of an unexpected fault: {e.GetType().Name}: {e.Message}");
            error.WriteLine(e.StackTrace);
            return 1;
        }
    }
}
