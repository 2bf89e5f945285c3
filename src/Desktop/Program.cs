using System.CommandLine;
using Brimvale.Desktop.Hosting;

namespace Brimvale.Desktop;

internal static class Program
{
    private const int Failed = 1;
    private const int Misused = 2;

    [STAThread]
    private static int Main(string[] args)
    {
        var command = CommandLine.Describe(PlayCommand.Run, ServerCommand.Run).Parse(args);
        if (command.Errors is [var mistake, ..])
            return Refuse(Misused, $"{mistake.Message} Try --help.");

        try
        {
            return command.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception obstacle) when (obstacle is CannotRunException or IOException or UnauthorizedAccessException)
        {
            return Refuse(Failed, obstacle.Message);
        }
    }

    private static int Refuse(int exitCode, string reason)
    {
        Terminal.Complain(reason);
        return exitCode;
    }
}
