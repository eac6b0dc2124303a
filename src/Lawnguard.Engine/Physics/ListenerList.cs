namespace Lawnguard.Engine;

/// <summary>
/// For each collider of a step, the components on its side (its object, and its body's object when
/// the body sits on a parent) that override a trigger hook, in component order.
/// </summary>
internal sealed class ListenerList
{
    private Component[] items = new Component[256];
    private byte[] hooks = new byte[256];
    private int[] starts = new int[65];
    private byte[] sideHooks = new byte[64];
    private int sides;
    private int count;

    public void Clear()
    {
        sides = 0;
        count = 0;
        starts[0] = 0;
    }

    /// <summary>Starts the next collider's side.</summary>
    public void Begin()
    {
        if (sides + 2 > starts.Length)
        {
            Array.Resize(ref starts, starts.Length * 2);
            Array.Resize(ref sideHooks, starts.Length);
        }
        starts[sides] = count;
        sideHooks[sides] = 0;
        sides++;
        starts[sides] = count;
    }

    public void AddFrom(GameObject go)
    {
        if (go.triggerListenerCount == 0) return;
        foreach (var c in go.components)
        {
            byte h = c.triggerHooks;
            if (h == 0) continue;
            if (count == items.Length)
            {
                Array.Resize(ref items, count * 2);
                Array.Resize(ref hooks, count * 2);
            }
            items[count] = c;
            hooks[count] = h;
            sideHooks[sides - 1] |= h;
            count++;
        }
        starts[sides] = count;
    }

    /// <summary>The hooks any listener of side <paramref name="i"/> overrides.</summary>
    public byte SideHooks(int i) => sideHooks[i];

    /// <summary>Index range of side <paramref name="i"/>'s listeners.</summary>
    public (int from, int to) Range(int i) => (starts[i], starts[i + 1]);

    public Component Item(int k) => items[k];

    public byte Hooks(int k) => hooks[k];
}
