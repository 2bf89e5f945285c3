using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using Brimvale.Desktop.Hosting;

namespace Brimvale.Desktop;

/// <summary>The program's commands and their options.</summary>
internal static class CommandLine
{
    private const int LeastSide = 200;
    private const int GreatestSide = 4096;

    /// <summary>The words that ask for help, and the mark of a file of further arguments, which may hold them.</summary>
    private static readonly string[] HelpWords = ["--help", "-h", "/h", "-?", "/?", "@"];

    /// <param name="withHelp">
    /// Whether the commands carry the help option. Making it readies the parser's texts, which costs the game's start some
    /// milliseconds; a command line that <see cref="MayAskForHelp"/> needs it, and any other parses the same without it.
    /// </param>
    public static Command Describe(Action<PlayOptions> play, Action<int, string> serve, bool withHelp = true)
    {
        var server = new Option<string>("--server")
        {
            Description = "Play on this game server instead of the built-in one.",
            HelpName = "URL",
            CustomParser = ParseOrigin,
        };
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "Where the account, the preferences and the log are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
            Recursive = true,
        };
        var size = new Option<SKSizeI?>("--size")
        {
            Description = "The game's screen in pixels, such as 540x960. Without it, the screen fits the display.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Deal the same pieces every time.",
            HelpName = "N",
            CustomParser = given => ParseNumber(given, int.MinValue, int.MaxValue),
        };
        var editor = new Option<bool>("--editor")
        {
            Description = "Run as a developer: the user and country of settings.json, unsigned requests, every exchange logged.",
        };
        var port = new Option<int?>("--port")
        {
            Description = "The port on this computer; 0 takes any free one.",
            HelpName = "N",
            Required = true,
            CustomParser = given => ParseNumber(given, IPEndPoint.MinPort, IPEndPoint.MaxPort),
        };

        var serverAlone = new Command("server", "Run the local game server alone, so that several players can meet on it.") { port };
        serverAlone.SetAction(given => serve(given.GetValue(port)!.Value, given.GetRequiredValue(dataDirectory)));

        var game = new Command("run", "Plinthar, a block puzzle that pays practice rewards.") { server, dataDirectory, size, seed, editor };
        if (withHelp)
            game.Add(new HelpOption());
        game.Add(serverAlone);
        game.SetAction(given => play(new PlayOptions(
            given.GetValue(server), given.GetRequiredValue(dataDirectory), given.GetValue(size), given.GetValue(seed),
            given.GetValue(editor))));
        return game;
    }

    /// <summary>
    /// Whether a word of the command line could be read as the help option, alone, with a value, or among short options
    /// written together; or could bring in a file of arguments. A path such as /home asks too: it only costs the texts.
    /// </summary>
    public static bool MayAskForHelp(IEnumerable<string> arguments) =>
        arguments.Any(word => HelpWords.Any(help => word.StartsWith(help, StringComparison.Ordinal)));

    private static string? ParseOrigin(ArgumentResult given) =>
        WebAddress.ParseOrigin(given.Tokens[0].Value) ?? Reject<string>(given, "an http or https address");

    // Read without a query over the sides, whose code for numbers that may be missing is not compiled ahead of time.
    private static SKSizeI? ParseSize(ArgumentResult given) =>
        given.Tokens[0].Value.Split('x', 'X') is [var wide, var tall]
        && Number(wide, LeastSide, GreatestSide) is { } width && Number(tall, LeastSide, GreatestSide) is { } height
            ? new SKSizeI(width, height)
            : Reject<SKSizeI?>(given, $"a size such as 540x960, with sides from {LeastSide} to {GreatestSide}");

    private static int? ParseNumber(ArgumentResult given, int least, int greatest) =>
        Number(given.Tokens[0].Value, least, greatest)
        ?? Reject<int?>(given, FormattableString.Invariant($"a whole number from {least} to {greatest}"));

    private static int? Number(string text, int least, int greatest) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= least && number <= greatest ? number : null;

    private static T? Reject<T>(ArgumentResult given, string expected)
    {
        given.AddError($"{((OptionResult)given.Parent!).Option.Name} needs {expected}, not '{given.Tokens[0].Value}'.");
        return default;
    }
}
