/*
 * Line opens one JSON object and passes its writer through the helpers in turn, so the order of
 * calls is the order of keys, and a helper must close whatever it opens before the next one runs.
 * The helpers look objects up afresh through GameAPP, World.Current and the scene, and keep
 * nothing between calls. Positions and boxes go through the main camera and are flipped from its
 * bottom-up y to top-down design pixels. What is absent still gets its key, as null or an empty
 * array, so a reader can count on the same top-level names from these helpers in every line.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// One JSON line describing the game as a player sees it: status, level, sun, waves, what stands on
/// the lawn, and where (in top-left design pixels) the cards, start button, tools and award can be
/// clicked (null when not on screen), the screen shown and its panels (tips, the tutorial, tooltips,
/// dialogs) with their boxes, every button that takes a click (<see cref="DumpButtons"/>), and a hash
/// of the whole state to tell two runs apart. Lets a level be played and checked from outside the code.
/// </summary>
public static class StateDump
{
    /// <summary>
    /// The writer's default options add no indentation, and JSON escapes line breaks inside
    /// strings, so the result stays on one line whatever names it holds.
    /// </summary>
    public static string Line()
    {
        using var buffer = new MemoryStream();
        // The writer holds back output until it is flushed. Leaving this block disposes it, which
        // flushes into the buffer; reading the buffer inside the block could return a cut-off
        // line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            // Without a board object, or with one lacking the component, this is null and the
            // helpers below write nulls or empty arrays for it.
            var board = GameAPP.board == null ? null : GameAPP.board.GetComponent<Board>();
            json.WriteStartObject();
            json.WriteNumber("frame", Time.frameCount);
            json.WriteNumber("status", GameAPP.theGameStatus);
            json.WriteNumber("boardType", GameAPP.theBoardType);
            json.WriteNumber("level", GameAPP.theBoardLevel);
            json.WriteString("screen", CurrentScreen.Name());
            json.WriteNumber("speed", GameSpeed.speed);
            json.WriteString("language", Language.Current);
            WriteBoard(json, board);
            WriteZombies(json, board);
            WritePlants(json, board);
            WriteCards(json);
            WritePoint(json, "startButton", First<StartGameBtn>()?.gameObject);
            WritePoint(json, "shovel", Tool(glove: false));
            WritePoint(json, "glove", Tool(glove: true));
            WritePoint(json, "award", GameObject.FindObjectOfType<PrizeMgr>()?.gameObject);
            WritePanels(json);
            WriteCompleted(json, "completedAdventure", GameAPP.advLevelCompleted);
            WriteCompleted(json, "completedChallenge", GameAPP.clgLevelCompleted);
            DumpButtons.Write(json);
            json.WriteString("hash", StateHash.Of(World.Current));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteBoard(Utf8JsonWriter json, Board? board)
    {
        if (board is null)
        {
            // The same four names as the branch below writes; a number added there needs its name
            // here too, or the key vanishes when there is no board.
            foreach (var name in new[] { "sun", "wave", "maxWave", "numZombies" }) json.WriteNull(name);
            return;
        }
        json.WriteNumber("sun", board.theSun);
        json.WriteNumber("wave", board.theWave);
        json.WriteNumber("maxWave", board.theMaxWave);
        json.WriteNumber("numZombies", board.theNumOfZombie);
    }

    private static void WriteZombies(Utf8JsonWriter json, Board? board)
    {
        json.WriteStartArray("zombies");
        // A null board gives a null array, which Live turns into no items, so the result is an
        // empty array rather than null.
        foreach (var zombie in Live<Zombie>(board?.zombieArray))
        {
            json.WriteStartObject();
            json.WriteNumber("type", zombie.theZombieType);
            json.WriteNumber("row", zombie.theZombieRow);
            json.WriteNumber("x", MathF.Round(zombie.transform.position.X, 3));
            json.WriteNumber("health", Board.HealthOf(zombie));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WritePlants(Utf8JsonWriter json, Board? board)
    {
        json.WriteStartArray("plants");
        foreach (var plant in Live<Plant>(board?.plantArray))
        {
            json.WriteStartObject();
            json.WriteNumber("type", plant.thePlantType);
            json.WriteNumber("column", plant.thePlantColumn);
            json.WriteNumber("row", plant.thePlantRow);
            json.WriteNumber("health", plant.thePlantHealth);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteCards(Utf8JsonWriter json)
    {
        json.WriteStartArray("cards");
        var canvas = GameAPP.canvas;
        if (canvas != null)
            foreach (var card in canvas.GetComponentsInChildren<CardUI>())
            {
                json.WriteStartObject();
                json.WriteNumber("type", card.theSeedType);
                json.WriteNumber("cost", card.theSeedCost);
                // A card that is hidden or off screen is still listed, with null x and y, so its
                // type, cost and flags can be read even when it can't be clicked.
                var at = ClickPoint(card.gameObject);
                if (at is Vector2 p)
                {
                    json.WriteNumber("x", p.X);
                    json.WriteNumber("y", p.Y);
                }
                else
                {
                    json.WriteNull("x");
                    json.WriteNull("y");
                }
                json.WriteBoolean("selected", card.isSelected);
                json.WriteBoolean("available", card.isAvailable);
                json.WriteEndObject();
            }
        json.WriteEndArray();
    }

    /// <summary>
    /// Slots may be empty or hold an object without the wanted component; both are skipped, so
    /// positions in the output don't match slot numbers. The walk is lazy and reads the array as
    /// the caller loops.
    /// </summary>
    private static IEnumerable<T> Live<T>(GameObject?[]? slots) where T : class
    {
        if (slots is null) yield break;
        foreach (var go in slots)
            if (go != null && go.GetComponent<T>() is T found) yield return found;
    }

    private static T? First<T>() where T : Component
    {
        var canvas = GameAPP.canvas;
        return canvas == null ? null : canvas.GetComponentsInChildren<T>().FirstOrDefault();
    }

    /// <summary>
    /// Shovel and glove share one component type, so only the isGlove flag tells them apart.
    /// </summary>
    private static GameObject? Tool(bool glove)
    {
        var canvas = GameAPP.canvas;
        if (canvas == null) return null;
        return canvas.GetComponentsInChildren<ShovelMgr>().FirstOrDefault(t => t.isGlove == glove)?.gameObject;
    }

    private static void WritePoint(Utf8JsonWriter json, string name, GameObject? go)
    {
        if (ClickPoint(go) is not Vector2 p)
        {
            json.WriteNull(name);
            return;
        }
        json.WriteStartObject(name);
        json.WriteNumber("x", p.X);
        json.WriteNumber("y", p.Y);
        json.WriteEndObject();
    }

    /// <summary>Where a click lands on the object, in top-left design pixels; null when it is hidden or off screen.</summary>
    internal static Vector2? ClickPoint(GameObject? go)
    {
        var camera = Camera.Main;
        if (go == null || !go.activeInHierarchy || camera is null) return null;
        // A UI object's position is its pivot, which may lie on an edge, so the middle of its
        // rectangle is used instead. Other objects have no rectangle and use their position.
        var centre = go.rectTransform is { } rect ? rect.TransformPoint(new Vector3(rect.rect.Center, 0)) : go.transform.position;
        var screen = camera.WorldToScreenPoint(centre);
        // Rounding comes before the bounds test, so the test judges the value that is reported: an
        // x of -0.04 rounds to zero and counts as on screen, while -0.06 becomes -0.1 and gives
        // null.
        var point = new Vector2(MathF.Round(screen.X, 1), MathF.Round(Camera.ScreenHeight - screen.Y, 1));
        bool onScreen = point.X is >= 0 and <= Camera.ScreenWidth && point.Y is >= 0 and <= Camera.ScreenHeight;
        return onScreen ? point : null;
    }

    private static void WritePanels(Utf8JsonWriter json)
    {
        json.WriteStartArray("panels");
        foreach (var (name, box) in Panels())
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteNumber("x", box.X);
            json.WriteNumber("y", box.Y);
            json.WriteNumber("width", box.Width);
            json.WriteNumber("height", box.Height);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>Every panel shown now, by name, with its box in top-left design pixels.</summary>
    public static IEnumerable<(string name, Rect box)> Panels()
    {
        if (Camera.Main is not { } camera) yield break;
        // The copy keeps the loop valid if roots are added or removed while a caller is between
        // two items of this lazy sequence.
        foreach (var root in World.Current.Roots.ToList())
            foreach (var mark in root.GetComponentsInChildren<PanelMark>())
                if (mark.gameObject.rectTransform is { } rect) yield return (mark.gameObject.name, DesignBox(camera, rect));
    }

    // The rectangle's corners seen through the camera, turned so y runs down from the top edge.
    private static Rect DesignBox(Camera camera, RectTransform rect)
    {
        var r = rect.rect;
        var a = camera.WorldToScreenPoint(rect.TransformPoint(new Vector3(r.X, r.Y, 0)));
        var b = camera.WorldToScreenPoint(rect.TransformPoint(new Vector3(r.Max.X, r.Max.Y, 0)));
        // Either corner may come out left or higher once transformed, as with a negative scale, so
        // the edges are picked by comparison. Corners at (300, 200) and (100, 500) give left 100,
        // top ScreenHeight - 500, width 200 and height 300.
        float left = MathF.Min(a.X, b.X), top = Camera.ScreenHeight - MathF.Max(a.Y, b.Y);
        return new Rect(MathF.Round(left, 1), MathF.Round(top, 1), MathF.Round(MathF.Abs(b.X - a.X), 1), MathF.Round(MathF.Abs(b.Y - a.Y), 1));
    }

    private static void WriteCompleted(Utf8JsonWriter json, string name, bool[] completed)
    {
        // Writes the indexes of the completed levels, not the flags: false, true, false, true
        // becomes [1,3].
        json.WriteStartArray(name);
        for (int level = 0; level < completed.Length; level++)
            if (completed[level]) json.WriteNumberValue(level);
        json.WriteEndArray();
    }
}
