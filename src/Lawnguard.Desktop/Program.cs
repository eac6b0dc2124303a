using System.Reflection;
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Desktop.Showcase;

namespace Lawnguard.Desktop;

/// <summary>The game's executable: reads the command line, then hands over to the host with the first scene's boot.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        (LaunchOptions? options, string? error) = LaunchOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"lawnguard: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"lawnguard {Version}");
            return 0;
        }
        return GameHost.Run(options, ShowcaseScene.Build);
    }

    static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}
