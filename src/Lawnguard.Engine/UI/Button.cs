namespace Lawnguard.Engine;

/// <summary>Fires <see cref="onClick"/> when pressed and released over it with the primary button.</summary>
public sealed class Button : Component
{
    /// <summary>A button that is not interactable still takes the pointer but does not fire.</summary>
    public bool interactable = true;

    public UiEvent onClick { get; } = new();

    protected internal override void OnPointerClick()
    {
        if (interactable) onClick.Invoke();
    }
}
