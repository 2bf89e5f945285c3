using System.CommandLine;
using Brimvale.Desktop.Hosting;
using Brimvale.Http.Client;
using Newtonsoft.Json;

namespace Brimvale.Desktop;

internal static class Program
{
    private const int Failed = 1;
    private const int Misused = 2;

    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.GiveBackLargeBlocks();
        // The program's records are read and written without compiling code for each of their members.
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { ContractResolver = ReflectingContractResolver.Instance };
        // The game's settings are read on another thread from the start, since the first read of JSON readies its reader,
        // which takes longer than the rest of the way to the scene; a fault in them is told where the game first needs them.
        var settings = Task.Run(() => SettingsFile.Read(SettingsFile.ShippedPath));
        var command = CommandLine.Describe(options => PlayCommand.Run(options, settings), ServerCommand.Run,
            withHelp: CommandLine.MayAskForHelp(args)).Parse(args);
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
