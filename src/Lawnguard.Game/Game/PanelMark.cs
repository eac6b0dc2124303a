using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// Marks the root of an on-screen panel (a tip, the tutorial, a tooltip, a dialog) so the state dump
/// can list it by its object's name and its box in design pixels while it is shown.
/// </summary>
public sealed class PanelMark : Component
{
}
