namespace Lawnguard.Tests.Assets;

/// <summary>Tests that set the sprite statics (assets folder, warning hook) run alone.</summary>
[CollectionDefinition(nameof(SpriteStatics), DisableParallelization = true)]
public sealed class SpriteStatics;
