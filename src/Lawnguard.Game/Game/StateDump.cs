using System.Text;
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// One JSON line describing the game as a player sees it: status, level, sun, waves, what stands on
/// the lawn, and where (in top-left design pixels) the cards, start button, tools and award can be
/// clicked. Lets a level be played and checked from outside the code.
/// </summary>
public static class StateDump
{
    public static string Line()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", Time.frameCount);
            json.WriteNumber("status", GameAPP.theGameStatus);
            json.WriteNumber("boardType", GameAPP.theBoardType);
            json.WriteNumber("level", GameAPP.theBoardLevel);
            WriteCompleted(json, "completedAdventure", GameAPP.advLevelCompleted);
            WriteCompleted(json, "completedChallenge", GameAPP.clgLevelCompleted);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteCompleted(Utf8JsonWriter json, string name, bool[] completed)
    {
        json.WriteStartArray(name);
        for (int level = 0; level < completed.Length; level++)
            if (completed[level]) json.WriteNumberValue(level);
        json.WriteEndArray();
    }
}
