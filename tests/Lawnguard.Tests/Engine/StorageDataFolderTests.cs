/*
 * Checks where the data folder is placed: by platform rules, or by an override. The first two
 * tests pass fake folders and a fake environment lookup to Locate, so they don't depend on the
 * machine. The last one sets static state and writes real files, which Dispose undoes.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public sealed class StorageDataFolderTests : IDisposable
{
    private readonly StorageFixture fx = new();

    /// <summary>
    /// The log is closed before the fixture deletes its root, because the log file lies under it.
    /// </summary>
    public void Dispose()
    {
        DataFolder.Override = null;
        Log.CloseFile();
        fx.Dispose();
    }

    /// <summary>
    /// An XDG_DATA_HOME that is missing, empty or relative falls back to the home folder; off Linux
    /// it is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "/xdg/data", "/xdg/data/lawnguard")]
    [InlineData(true, null, "/home/p/.local/share/lawnguard")]
    [InlineData(true, "", "/home/p/.local/share/lawnguard")]
    [InlineData(true, "relative/data", "/home/p/.local/share/lawnguard")]
    [InlineData(false, "/xdg/data", "/appdata/lawnguard")]
    public void The_system_data_folder_follows_the_platform_rules(bool linux, string? xdg, string expected)
    {
        var system = new SystemFolders(linux, "/home/p", "/appdata");
        string? found = DataFolder.Locate(name => name == "XDG_DATA_HOME" ? xdg : null, system);
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData(true, null, "")]
    [InlineData(true, "relative/data", "")]
    [InlineData(true, null, "relative/home")]
    [InlineData(false, "/xdg/data", "")]
    public void Without_a_usable_home_there_is_no_system_data_folder(bool linux, string? xdg, string home)
    {
        // On Linux a good "/appdata" is still supplied, which shows that it is no fallback there.
        var system = new SystemFolders(linux, home, linux ? "/appdata" : home);
        Assert.Null(DataFolder.Locate(name => name == "XDG_DATA_HOME" ? xdg : null, system));
    }

    [Fact]
    public void An_override_is_made_absolute_created_on_demand_and_holds_the_log()
    {
        EngineState.Reset(1); // the log as a fresh run has it, whatever an earlier test switched off
        string wanted = Path.Combine(fx.Root, "custom", "deeper");
        DataFolder.Override = Path.GetRelativePath(Environment.CurrentDirectory, wanted);
        Assert.False(Directory.Exists(wanted));

        Assert.Equal(wanted, DataFolder.Path);
        Assert.True(Directory.Exists(wanted));

        DataFolder.OpenLog();
        Log.Info("written to the data folder");
        // Closing first means the text is on disk before it is read back.
        Log.CloseFile();
        Assert.Contains("written to the data folder", File.ReadAllText(Path.Combine(wanted, DataFolder.LogFileName)));
    }
}
