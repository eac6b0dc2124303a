using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The state dump's "buttons": every interface button shown that takes a click now, with its object's
/// name, the label of its text child (null when it has none) and where a click lands on it, in
/// top-left design pixels, so a script can find a button by its name or words.
/// </summary>
public static class DumpButtons
{
    public static void Write(Utf8JsonWriter json)
    {
        json.WriteStartArray("buttons");
        foreach (var canvas in new[] { GameAPP.canvas, GameAPP.canvasUp })
        {
            if (canvas == null) continue;
            foreach (var button in Clickable(canvas))
            {
                if (StateDump.ClickPoint(button) is not { } at) continue;
                json.WriteStartObject();
                json.WriteString("name", button.name);
                var label = button.GetComponentsInChildren<Text>().FirstOrDefault();
                if (label is null) json.WriteNull("text");
                else json.WriteString("text", label.text);
                json.WriteNumber("x", at.X);
                json.WriteNumber("y", at.Y);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
    }

    // The objects under the canvas with a component that answers a press or a click, in hierarchy order.
    private static IEnumerable<GameObject> Clickable(GameObject canvas) =>
        canvas.GetComponentsInChildren<Component>()
            .Where(c => c.isActiveAndEnabled && TakesClicks(c))
            .Select(c => c.gameObject)
            .Distinct();

    private static bool TakesClicks(Component c) => c switch
    {
        MenuButton menu => menu.TakesClicks,
        Button button => button.interactable,
        _ => AnswersPointer(c.GetType()),
    };

    // A component of the game's own that overrides the press or click hook (cards, tools, screens' buttons).
    private static bool AnswersPointer(Type type) =>
        Overrides(type, "OnPointerClick") || Overrides(type, "OnPointerDown");

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
