/*
 * Runs the install and uninstall scripts as child processes in a throwaway home and judges them by
 * their exit codes and the files they leave. The steps depend on their order: installing writes
 * the menu entry, ExecOf turns its Exec line into a program path, and that path is started before
 * uninstalling removes it. Every process goes through Run, which redirects HOME and fails the test
 * on a timeout or a non-zero exit code, so a later step only follows a successful one.
 */
using System.Diagnostics;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// scripts/install.sh and uninstall.sh for a user whose home folder has a space, a $ and a % in its
/// name: the self-contained build runs from the menu entry's command, and uninstalling keeps the saves.
/// It publishes the game, so it is of the process tier, which a fast run leaves out.
/// </summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class InstallTests : IDisposable
{
    const string Validator = "/usr/bin/desktop-file-validate";
    static readonly string Root = RepositoryRoot();
    readonly string temp = Directory.CreateTempSubdirectory("lawnguard-install-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [FactWhenFileExists(Validator, "apt-get install desktop-file-utils")]
    public void The_installed_game_runs_headless_from_its_menu_entry_and_uninstalling_leaves_the_saves()
    {
        // A shell would expand $HOME and a launcher would read %u as a field code, so an unescaped
        // path breaks visibly.
        string home = Directory.CreateDirectory(Path.Combine(temp, "a home $HOME %u")).FullName;
        string share = Path.Combine(home, ".local", "share"), entry = Path.Combine(share, "applications", "lawnguard.desktop");
        // The save exists before installing, in the same share folder that the installer writes
        // to.
        string saves = Directory.CreateDirectory(Path.Combine(share, "lawnguard")).FullName;
        File.WriteAllText(Path.Combine(saves, "prefs.json"), "{}");

        Run(home, Root, "bash", "scripts/install.sh");
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "256x256", "apps", "lawnguard.png")));
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "scalable", "apps", "lawnguard.svg")));
        Run(home, Root, Validator, entry);
        Run(home, Root, Validator, "packaging/lawnguard.desktop");

        string command = ExecOf(entry);
        Assert.Equal(Path.Combine(home, ".local", "lib", "lawnguard", "lawnguard"), command);
        // Started from temp, so the relative "data" folder lands there and not among the saves or
        // in the repository.
        var run = Run(home, temp, command, "--headless", "--frames", "30", "--dump-state", "--data-dir", "data");
        Assert.Contains("\"status\":-1", run.Output);

        Run(home, Root, "bash", "scripts/uninstall.sh");
        Assert.False(File.Exists(entry));
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "lib", "lawnguard")));
        // LinkTarget reads the link itself, so a link left dangling after its target was deleted
        // would still be caught.
        Assert.Null(new FileInfo(Path.Combine(home, ".local", "bin", "lawnguard")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(saves, "prefs.json")), "uninstalling removed the saves");
    }

    // The program of the entry's Exec line, its quoting and escapes undone as a launcher does.
    static string ExecOf(string entry)
    {
        string value = File.ReadLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        // Two layers are undone in order: first the file's own escapes, then, in the loop below,
        // the quoting. For example \\$HOME %%u becomes \$HOME %u here and $HOME %u after the loop.
        string unescaped = value.Replace("\\\\", "\\").Replace("%%", "%");
        Assert.StartsWith("\"", unescaped);
        Assert.EndsWith("\"", unescaped);
        string inner = unescaped[1..^1];
        var program = new System.Text.StringBuilder();
        // A backslash is dropped and the character after it taken as it stands; a backslash at the
        // very end has nothing to escape and is kept.
        for (int i = 0; i < inner.Length; i++)
            program.Append(inner[i] == '\\' && i + 1 < inner.Length ? inner[++i] : inner[i]);
        return program.ToString();
    }

    static (string Output, string Errors) Run(string home, string folder, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // ArgumentList passes each argument whole, so spaces need no quoting.
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        // The user's own folders move to the test's home; dotnet keeps the machine's package cache.
        start.Environment["NUGET_PACKAGES"] = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        start.Environment["HOME"] = home;
        // If set, this variable would take precedence over the .local/share folder under HOME and
        // lead the scripts out of the test's home.
        start.Environment.Remove("XDG_DATA_HOME");
        using Process process = Process.Start(start)!;
        // Both streams are drained while the process runs; otherwise a full pipe would block the
        // child and the wait would time out.
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // The scripts start programs of their own, which must not outlive bash.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} exited {process.ExitCode}: {errors.Result}{output.Result}");
        return (output.Result, errors.Result);
    }

    static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until a parent holds the solution file; the root's
        // Parent is null, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Lawnguard.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
