namespace Lawnguard.Tests.Desktop;

/// <summary>The test classes that draw in the process's one window; they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TestWindowCollection : ICollectionFixture<TestWindow>
{
    public const string Name = "The test window";
}
