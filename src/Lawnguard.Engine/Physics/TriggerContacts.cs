using System.Runtime.InteropServices;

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
    // A and B are indices into the collider table of the step that last saw the contact; no
    // object references, so keeping thousands of contacts costs no write barriers.
    private struct Contact
    {
        public int OrderA, OrderB;
        public int A, B;
        public bool ToldA, ToldB;
    }

    // The collider handed to the hook being called; a static lambda reads it so a call allocates nothing.
    [ThreadStatic] private static Collider2D? other;
    private static readonly Action<Component> EnterCall = static c => c.OnTriggerEnter2D(other!);
    private static readonly Action<Component> StayCall = static c => c.OnTriggerStay2D(other!);
    private static readonly Action<Component> ExitCall = static c => c.OnTriggerExit2D(other!);

    private List<Contact> current = new(), next = new();
    // The colliders of the last step and of this one, and this one's creation orders: the step
    // works on its own copy, as a query in a handler may measure the world's table afresh.
    private Collider2D[] seen = [], seeing = [];
    private int[] orders = [];
    private World world = null!;
    private PhysicsWorld physics = null!;
    private int livenessAtStart;

    /// <summary>Pairs touching after the last step.</summary>
    public int Count => current.Count;

    /// <summary>
    /// Compares this step's touching pairs (sorted indices into the table) with the last step's and
    /// makes the calls. <paramref name="liveness"/> is the physics world's change count the table's
    /// flags were taken at.
    /// </summary>
    public void Update(World w, PhysicsWorld p, ColliderTable table, PairList pairs, int liveness)
    {
        (world, physics, livenessAtStart) = (w, p, liveness);
        KeepColliders(table);
        next.Clear();
        var last = CollectionsMarshal.AsSpan(current);
        int at = 0;
        for (int k = 0; k < pairs.Count; k++)
        {
            int i = pairs.First(k), j = pairs.Second(k);
            int oa = orders[i], ob = orders[j];
            while (at < last.Length && Before(last[at], oa, ob)) End(last[at++]);
            bool known = at < last.Length && last[at].OrderA == oa && last[at].OrderB == ob;
            var contact = known ? last[at++] : new Contact { OrderA = oa, OrderB = ob };
            int thenA = contact.A, thenB = contact.B;
            (contact.A, contact.B) = (i, j);
            if (Touch(ref contact, known)) next.Add(contact);
            else if (known) End(contact with { A = thenA, B = thenB });
        }
        while (at < last.Length) End(last[at++]);
        (current, next) = (next, current);
        (seen, seeing) = (seeing, seen);
    }

    // This step's colliders go to 'seeing'; 'seen' keeps the last step's until the swap, for exits.
    private void KeepColliders(ColliderTable table)
    {
        if (seeing.Length < table.Count) seeing = new Collider2D[table.colliders.Length];
        if (orders.Length < table.Count) orders = new int[table.colliders.Length];
        Array.Copy(table.colliders, seeing, table.Count);
        Array.Clear(seeing, table.Count, seeing.Length - table.Count);
        Array.Copy(table.orders, orders, table.Count);
    }

    private static bool Before(in Contact c, int oa, int ob) => c.OrderA < oa || (c.OrderA == oa && c.OrderB < ob);

    private bool Touch(ref Contact contact, bool was)
    {
        int i = contact.A, j = contact.B;
        var (a, b) = (seeing[i], seeing[j]);
        if (!BothLive(a, b)) return false;
        byte hook = was ? TriggerHooks.Stay : TriggerHooks.Enter;
        var call = was ? StayCall : EnterCall;
        TellListeners(a, b, hook, call);
        contact.ToldA |= !was;
        if (!BothLive(a, b)) return true;
        TellListeners(b, a, hook, call);
        contact.ToldB |= !was;
        return true;
    }

    // Nothing taken out since the table was made: every pair in the list is live.
    private bool BothLive(Collider2D a, Collider2D b) =>
        physics.LivenessChanges == livenessAtStart || (PhysicsWorld.IsLive(a) && PhysicsWorld.IsLive(b));

    // The listeners the collider had when the step began (see ColliderTable.PrepareContacts).
    private void TellListeners(Collider2D self, Collider2D with, byte hook, Action<Component> call)
    {
        if ((self.sideHooks & hook) == 0) return;
        var (listeners, hooks, count) = (self.listeners, self.listenerHooks, self.listenerCount);
        for (int k = 0; k < count; k++)
        {
            if ((hooks[k] & hook) == 0) continue;
            var c = listeners[k];
            if (!c.isEnabledNow) continue; // also false once destroyed
            if (k > 0 && !BothLive(self, with)) return; // an earlier listener ended it
            other = with;
            world.Guard(c, call);
        }
    }

    // A contact of the last step: its indices point into 'seen'.
    private void End(in Contact contact)
    {
        if (contact.ToldA) TellExit(seen[contact.A], seen[contact.B]);
        if (contact.ToldB) TellExit(seen[contact.B], seen[contact.A]);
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
            if (!c.isEnabledNow || c.isDestroyed || (c.triggerHooks & TriggerHooks.Exit) == 0) continue;
            if (PhysicsWorld.Doomed(go)) return;
            other = with;
            world.Guard(c, ExitCall);
        }
    }
}
