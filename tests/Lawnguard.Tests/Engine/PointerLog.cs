/*
 * Records the pointer hooks of its object in a list that tests replace with a shared one, so that
 * the order of events across several objects can be compared.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>Writes every pointer hook it gets as "object:Hook" into a shared log.</summary>
public sealed class PointerLog : Component
{
    public List<string> log = new();
    public Action? onDown;

    private void Note(string hook) => log.Add($"{name}:{hook}");

    protected internal override void OnPointerEnter() => Note("Enter");
    protected internal override void OnPointerExit() => Note("Exit");

    protected internal override void OnPointerDown()
    {
        // Written before the callback, so the press is on record even if onDown throws or destroys
        // the object.
        Note("Down");
        onDown?.Invoke();
    }

    protected internal override void OnPointerUp() => Note("Up");
    protected internal override void OnPointerClick() => Note("Click");
}
