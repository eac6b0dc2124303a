namespace Lawnguard.Engine;

/// <summary>
/// An object template ("prefab"): a named builder that makes a fresh object tree each time.
/// Components added while the tree is built wake up together once it is complete, so a builder may
/// set template values on a component after adding it.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;
    private readonly bool isInterface;

    /// <summary>An <paramref name="isInterface"/> template's root is an interface object with a rectangle.</summary>
    public Template(string name, Action<GameObject> build, bool isInterface = false)
    {
        Name = name;
        this.build = build;
        this.isInterface = isInterface;
    }

    /// <summary>The name every object made from this template gets.</summary>
    public string Name { get; }

    internal GameObject Create(Transform? parent)
    {
        var world = World.Current;
        world.BeginBuild();
        GameObject go;
        try
        {
            go = isInterface ? GameObject.CreateUI(Name) : new GameObject(Name);
            if (parent is not null) go.transform.SetParent(parent, false);
            build(go);
        }
        finally
        {
            world.EndBuild();
        }
        return go;
    }
}
