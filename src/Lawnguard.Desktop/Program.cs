namespace Lawnguard.Desktop;

/// <summary>The game's executable.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
