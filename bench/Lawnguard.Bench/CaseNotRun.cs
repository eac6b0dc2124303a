namespace Lawnguard.Bench;

/// <summary>A hostile-file case that cannot run on this machine (no display, no root), with the reason.</summary>
internal sealed class CaseNotRun(string why) : Exception(why);
