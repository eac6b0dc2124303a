namespace Lawnguard.Engine;

/// <summary>
/// The pairs that touch from one physics step to the next and the calls they make: enter on the
/// first step of a contact, stay on every later one, exit on the first step they no longer touch.
/// A contact also ends when either collider is switched off, deactivated or destroyed; its exit goes
/// to the objects still there that heard its enter (the other collider may by then be destroyed and
/// compare equal to null). Enter and stay need both colliders live at the moment of the call.
/// Calls go out in creation order of the pair, first to the earlier collider's side.
/// </summary>
internal sealed class TriggerContacts
{
    private struct Contact
    {
        public Collider2D A, B;
        public bool ToldA, ToldB;
    }

    // The collider handed to the hook being called; a static lambda reads it so a call allocates nothing.
    private static Collider2D other = null!;
    private static readonly Action<Component> EnterCall = static c => c.OnTriggerEnter2D(other);
    private static readonly Action<Component> StayCall = static c => c.OnTriggerStay2D(other);
    private static readonly Action<Component> ExitCall = static c => c.OnTriggerExit2D(other);

    private List<Contact> current = new(), next = new();
    private World world = null!;

    /// <summary>Compares this step's touching pairs (sorted, indices into the table) with the last step's and makes the calls.</summary>
    public void Update(World w, ColliderTable table, PairList pairs)
    {
        world = w;
        next.Clear();
        int p = 0;
        for (int k = 0; k < pairs.Count; k++)
        {
            int i = pairs.First(k), j = pairs.Second(k);
            var a = table.colliders[i];
            var b = table.colliders[j];
            while (p < current.Count && Before(current[p], a, b)) End(current[p++]);
            bool was = p < current.Count && ReferenceEquals(current[p].A, a) && ReferenceEquals(current[p].B, b);
            var contact = was ? current[p++] : new Contact { A = a, B = b };
            if (Touch(ref contact, table, i, j, was)) next.Add(contact);
            else if (was) End(contact);
        }
        while (p < current.Count) End(current[p++]);
        (current, next) = (next, current);
    }

    /// <summary>Pairs touching after the last step.</summary>
    public int Count => current.Count;

    private static bool Before(in Contact c, Collider2D a, Collider2D b) =>
        c.A.order < a.order || (c.A.order == a.order && c.B.order < b.order);

    private bool Touch(ref Contact contact, ColliderTable table, int i, int j, bool was)
    {
        var (a, b) = (contact.A, contact.B);
        if (!BothLive(a, b)) return false;
        byte hook = was ? TriggerHooks.Stay : TriggerHooks.Enter;
        var call = was ? StayCall : EnterCall;
        TellListeners(table.Listeners, i, a, b, hook, call);
        contact.ToldA |= !was;
        if (!BothLive(a, b)) return true;
        TellListeners(table.Listeners, j, b, a, hook, call);
        contact.ToldB |= !was;
        return true;
    }

    private void TellListeners(ListenerList listeners, int side, Collider2D self, Collider2D with, byte hook, Action<Component> call)
    {
        var (from, to) = listeners.Range(side);
        for (int k = from; k < to; k++)
        {
            if ((listeners.Hooks(k) & hook) == 0) continue;
            var c = listeners.Item(k);
            if (!c.isEnabledNow || c.isDestroyed) continue;
            if (k > from && !BothLive(self, with)) return; // an earlier listener ended it
            other = with;
            world.Guard(c, call);
        }
    }

    private static bool BothLive(Collider2D a, Collider2D b) => PhysicsWorld.IsLive(a) && PhysicsWorld.IsLive(b);

    private void End(in Contact contact)
    {
        if (contact.ToldA) TellExit(contact.A, contact.B);
        if (contact.ToldB) TellExit(contact.B, contact.A);
    }

    // The collider's object hears it, and the body's object when the body sits on a parent.
    private void TellExit(Collider2D self, Collider2D with)
    {
        var body = self.FindBody();
        TellExitTo(self.gameObject, with);
        if (body is not null && body.gameObject != self.gameObject) TellExitTo(body.gameObject, with);
    }

    private void TellExitTo(GameObject go, Collider2D with)
    {
        var components = go.components;
        for (int n = 0; n < components.Count; n++)
        {
            var c = components[n];
            if (!c.isEnabledNow || c.isDestroyed || (TriggerHooks.For(c.GetType()) & TriggerHooks.Exit) == 0) continue;
            if (PhysicsWorld.Doomed(go)) return;
            other = with;
            world.Guard(c, ExitCall);
        }
    }
}
