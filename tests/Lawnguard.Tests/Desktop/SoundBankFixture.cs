using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

/// <summary>Every sound made once from scratch from the game's own assets, shared by the tests that only read it.</summary>
public sealed class SoundBankFixture
{
    internal SoundBank Bank { get; } = SoundBank.Load(Sprite.AssetsRoot, cacheFolder: null, warn: message => throw new InvalidOperationException(message));
}
