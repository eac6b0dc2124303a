/*
 * Checks the cache behind Sprite.Load: shared instances, a single warning per missing path,
 * registered sprites, and clearing when the assets folder is set. The root and the warning hook
 * are static, so each test points them at its own temporary folder and list, and Dispose puts them
 * back.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Assets;

[Collection(nameof(SpriteStatics))]
public sealed class SpriteCacheTests : IDisposable
{
    readonly TempAssetFolder folder = new();
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the values from before the
    /// test.
    /// </summary>
    readonly string oldRoot = Sprite.AssetsRoot;
    readonly Action<string, string>? oldWarn = Sprite.Warn;
    readonly List<string> warnings = [];

    public SpriteCacheTests()
    {
        Sprite.AssetsRoot = folder.Assets;
        Sprite.Warn = (path, message) => warnings.Add($"{path}: {message}");
    }

    public void Dispose()
    {
        Sprite.AssetsRoot = oldRoot;
        Sprite.Warn = oldWarn;
        folder.Dispose();
    }

    [Fact]
    public void The_same_path_gives_the_same_shared_sprite()
    {
        folder.Write("Plants/Pea/parts/head", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256"/>""");

        Sprite first = Sprite.Load("Plants/Pea/parts/head");

        Assert.Same(first, Sprite.Load("Plants/Pea/parts/head"));
        Assert.False(first.IsMissing);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_missing_sprite_is_reported_once_however_often_it_is_loaded()
    {
        Sprite first = Sprite.Load("Plants/Nothing");
        Sprite second = Sprite.Load("Plants/Nothing");

        Assert.Same(first, second);
        Assert.True(first.IsMissing);
        Assert.Contains("Plants/Nothing", Assert.Single(warnings));
    }

    [Fact]
    public void A_registered_sprite_is_what_load_returns()
    {
        Sprite made = Sprite.Register("Test/square", 64, 32, 64f, new Vector2(32, 32));

        Assert.Same(made, Sprite.Load("Test/square"));
        // 64 by 32 pixels at 64 pixels per unit: 64/64 = 1 and 32/64 = 0.5.
        Assert.Equal(new Vector2(1f, 0.5f), made.Size);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Changing_the_assets_folder_forgets_loaded_sprites()
    {
        Sprite missing = Sprite.Load("Late/part");
        folder.Write("Late/part", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""");

        // The path is unchanged; assigning it is what empties the cache. The sprite already handed
        // out stays missing, and only a new load sees the file.
        Sprite.AssetsRoot = folder.Assets;

        Assert.True(missing.IsMissing);
        Assert.False(Sprite.Load("Late/part").IsMissing);
    }
}
