using Petguard.Engine.Platform;

namespace Petguard.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"petguard: {e.Message} (see --help)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.HelpText);
            return 0;
        }
        foreach (string note in options.Notes) Console.Error.WriteLine($"petguard: {note}");
        DataFolder.Path = DataFolder.Resolve(options.DataDir);
        return new DesktopHost(options).Run();
    }
}
