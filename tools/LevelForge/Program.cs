/*
 * Turns the command line into one command run and hands its result back as the process exit code.
 * Parsing comes first, then help, then the search for the repository root, and last the dispatch,
 * which passes the content folder and standard output to the chosen command. Exit code 2 marks a
 * call that could not be dispatched.
 */
using Tilestack.LevelForge.Commands;

namespace Tilestack.LevelForge;

/// <summary>Makes, checks and play-tests the level files of the game.</summary>
internal static class Program
{
    private const string Usage = """
        LevelForge: makes and checks the level files.

        usage: LevelForge <command> [--root DIR]
          generate                 write the 360 classic and 366 daily layouts (fixed seed)
          check                    check every shipped level file; exit 1 listing problems
          bot [--deals N] [--levels] [--seed S] [--theme-types T] [--depth 1-4] [--kind level|daily]
                                   play random deals of every level and print win rates
          fair-report [--deals N] [--levels] [--seed S] [--theme-types T] [--cap C]
                                   how often a classic board, dealt as the game deals it,
                                   is winnable by the bot, per map
          show <level|daily> <n>   draw one layout layer by layer

        The repository is found by walking up to Tilestack.slnx, or given with --root.
        """;

    public static int Main(string[] args)
    {
        var options = ForgeOptions.Parse(args);
        // The first argument is taken as the command whatever its form, so a leading --help
        // arrives as Command, while a later one is found by Has. Answering before the root search
        // lets help work outside the repository.
        if (options == null || options.Command is "help" or "--help" || options.Has("help"))
        {
            Console.WriteLine(Usage);
            return options == null ? 2 : 0;
        }

        // A bare --root has a null value, so it acts as if absent and the search walks up from the
        // current directory, then from the program's own.
        string? root = RepoRoot.Find(options.Text("root"));
        if (root == null)
        {
            Console.Error.WriteLine($"LevelForge: no {RepoRoot.SolutionFile} found; run inside the repository or pass --root.");
            return 2;
        }

        var content = new ContentFolder(root);
        switch (options.Command)
        {
            case "generate": return GenerateCommand.Run(content, Console.Out);
            case "check": return CheckCommand.Run(content, Console.Out);
            case "bot": return BotCommand.Run(content, options, Console.Out);
            case "fair-report": return FairReportCommand.Run(content, options, Console.Out);
            case "show": return ShowCommand.Run(content, options, Console.Out);
            // Reached only once a root is found, so outside the repository a mistyped command
            // reports the missing root instead.
            default:
                Console.Error.WriteLine($"LevelForge: unknown command \"{options.Command}\".");
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
