namespace Lawnguard.Game.Levels;

/// <summary>A level file that is not a level; the message names the field and the fault.</summary>
public sealed class BadLevelException(string message) : Exception(message);
