/*
 * Picks the filter Tone.MakeFilter builds; None, the default, leaves samples unfiltered.
 */
namespace Lawnguard.Desktop.Sound;

internal enum FilterKind { None, Low, Band, High }
