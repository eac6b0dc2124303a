/*
 * Checks that StateHash reacts to the game's state. StateFields lists GameSession's instance
 * fields by reflection, leaving out those marked NotState, and the theory runs once per name: it
 * hashes a world, lets Change alter that one field and expects a different hash. A new field is
 * therefore covered without editing the list, but one of a new type needs a case in Change. The
 * other tests cover component names and a difficulty loaded from saved preferences.
 */
using System.Numerics;
using System.Reflection;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public sealed class SessionHashTests
{
    public static TheoryData<string> StateFields()
    {
        var names = new TheoryData<string>();
        foreach (var field in typeof(GameSession).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!field.IsDefined(typeof(NotStateAttribute))) names.Add(field.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(StateFields))]
    public void The_hash_sees_each_field_of_the_session(string name)
    {
        var world = new World { RethrowErrors = true };
        var held = new GameObject("held");
        held.SetActive(false); // a bare board must not start a level
        // Created before the first hash is taken, so that adding them is not itself what changes
        // it. Change later assigns them to fields that are null.
        var components = (held.AddComponent<Slider>(), held.AddComponent<Board>());
        var session = GameSession.Begin();
        var field = typeof(GameSession).GetField(name)!;
        string before = StateHash.Of(world);

        Change(field, session, held, components);

        Assert.NotEqual(before, StateHash.Of(world));
    }

    [Fact]
    public void The_hash_names_each_component_type_once_across_namespaces()
    {
        // Types are compared by StableName, so two components sharing one would be
        // indistinguishable by name. Selecting the keys makes a failure print the clashing names.
        var clashes = new[] { typeof(Board).Assembly, typeof(World).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Component)))
            .GroupBy(StateHash.StableName)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key);

        Assert.Empty(clashes);
    }

    [Fact]
    public void A_saved_difficulty_shows_in_the_hash_from_the_first_frame()
    {
        string FirstFrame(int difficulty)
        {
            var prefs = PreferenceStore.InMemory();
            // With two dollar signs only doubled braces interpolate, so the single ones stay as
            // JSON.
            prefs.SetString(SaveInfo.DataKey, $$"""{"advLevelCompleted":[],"clgLevelCompleted":[],"difficulty":{{difficulty}}}""");
            var host = new HeadlessHost(() => GameScene.Build(), prefs: prefs);
            host.Step();
            Assert.Equal(difficulty, GameAPP.difficulty);
            return StateHash.Of(host.World);
        }

        // The equal pair shows that two separate runs give the same hash; without that, the
        // difference below would prove nothing.
        Assert.Equal(FirstFrame(2), FirstFrame(2));
        Assert.NotEqual(FirstFrame(2), FirstFrame(3));
    }

    // Each kind of field the session holds, changed the smallest way; a field of a new kind fails here until it is listed.
    private static void Change(FieldInfo field, GameSession session, GameObject held, (Slider, Board) components)
    {
        object? value = field.GetValue(session);
        // Type patterns do not match null, so empty references are told apart by the field's
        // declared type further down.
        switch (value)
        {
            case int i: field.SetValue(session, i + 1); break;
            case long l: field.SetValue(session, l + 1); break;
            case float f: field.SetValue(session, f + 0.5f); break;
            case bool b: field.SetValue(session, !b); break;
            case string s: field.SetValue(session, s + "x"); break;
            case Vector3 v: field.SetValue(session, v + Vector3.UnitX); break;
            // Arrays are changed in place, past their first element, so the hash has to read the
            // contents. This needs at least four flags, and the next two cases at least two
            // numbers and two columns.
            case bool[] flags: flags[3] = !flags[3]; break;
            case int[] numbers: numbers[1]++; break;
            case int[,] table: table[0, 1]++; break;
            // Changes a value while keeping its key and position; the dictionary must not be
            // empty.
            case OrderedDictionary<int, int> weights: weights.SetAt(0, weights.GetAt(0).Value + 1); break;
            case SpecialDayList days: days.specialDays.Add(new SpecialDay { date = "2024-02-10", holiday = true }); break;
            case null when field.FieldType == typeof(GameObject): field.SetValue(session, held); break;
            case null when field.FieldType == typeof(Slider): field.SetValue(session, components.Item1); break;
            case null when field.FieldType == typeof(Board): field.SetValue(session, components.Item2); break;
            default: Assert.Fail($"No change known for {field.Name} ({field.FieldType.Name})"); break;
        }
    }
}
