namespace Lawnguard.Engine;

/// <summary>
/// Which pairs of tags make trigger contacts. Every pair does, unless the game has said that no
/// listener on either side acts on that kind of other object: the pairs of such tags are then never
/// looked at, which keeps a crowd of one kind from costing the square of its size.
/// </summary>
internal sealed class ContactMatrix
{
    // Class 0 is every tag named in no ignored pair; the others get a class each.
    private readonly Dictionary<string, int> classes = new(StringComparer.Ordinal);
    private readonly HashSet<(int, int)> ignored = new();

    /// <summary>Classes in use: 1 + the tags named in ignored pairs.</summary>
    public int Count => classes.Count + 1;

    public bool IgnoresAny => ignored.Count > 0;

    /// <summary>Counts the changes to the classes, so a class kept for a tag knows when to look again.</summary>
    public int Version { get; private set; }

    public void Ignore(string tagA, string tagB)
    {
        int a = Declare(tagA), b = Declare(tagB);
        ignored.Add((Math.Min(a, b), Math.Max(a, b)));
        Version++;
    }

    public int ClassOf(string tag) => classes.GetValueOrDefault(tag);

    public bool Tracks(int a, int b) => !ignored.Contains((Math.Min(a, b), Math.Max(a, b)));

    private int Declare(string tag)
    {
        if (!classes.TryGetValue(tag, out int id)) classes[tag] = id = classes.Count + 1;
        return id;
    }
}
