/*
 * Checks that AssetPath.FindRoot climbs from a start folder to the assets folder, in a temporary
 * tree and from the test run's own folder.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Assets;

public class AssetPathTests
{
    [Fact]
    public void The_assets_folder_is_found_in_the_nearest_folder_above_the_start()
    {
        using var folder = new TempAssetFolder();
        // Three levels below the root, as build output lies, so the search must climb.
        string deep = Path.Combine(folder.Root, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(deep);

        Assert.Equal(folder.Assets, AssetPath.FindRoot(deep));
    }

    [Fact]
    public void The_default_assets_folder_is_the_repositorys()
    {
        string root = AssetPath.FindRoot(AppContext.BaseDirectory);

        Assert.True(File.Exists(Path.Combine(root, "README.md")), root);
    }
}
