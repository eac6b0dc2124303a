namespace Lawnguard.Desktop.CommandLine;

/// <summary>Which list of levels <c>--level</c> picks from.</summary>
public enum LevelMode
{
    Adventure,
    Challenge,

    /// <summary>A level file (<c>file:PATH</c>).</summary>
    File,
}
