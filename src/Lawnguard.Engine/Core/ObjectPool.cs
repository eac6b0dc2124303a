using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Objects made from templates and given back for reuse, such as the splat of every hit. An idle one
/// is out of the scene: in no parent's children and not a root, so nothing finds it and the state
/// hash does not see it. One given back is doomed at once, as a destroyed one is, and leaves the
/// scene at the end of the frame instead of being destroyed. One taken again is put back as fresh
/// (see <see cref="FreshPose"/>), placed last under its parent, and starts again as a new one would.
/// </summary>
internal sealed class ObjectPool
{
    private readonly Dictionary<Template, Stack<GameObject>> idle = new();

    public GameObject Take(Template template, Vector3 position, Transform? parent)
    {
        if (idle.TryGetValue(template, out var stack) && stack.Count > 0)
        {
            var go = stack.Pop();
            go.transform.PutUnder(parent);
            go.pooled!.Restore();
            go.transform.position = position;
            World.ForgetStarts(go);
            go.SetActive(true);
            return go;
        }
        var fresh = template.Create(parent);
        fresh.transform.position = position;
        fresh.pooled = FreshPose.Of(fresh, template);
        return fresh;
    }

    /// <summary>Dooms the object now and takes it out at the end of this frame; one not made here is destroyed.</summary>
    public static void Give(GameObject go)
    {
        if (go.isDestroyed || go.destroyQueued) return;
        if (go.pooled is not null) go.returning = true;
        EngineObject.Destroy(go);
    }

    /// <summary>At the end of the frame, in place of its destroy: out of the scene and ready for reuse.</summary>
    public void Put(GameObject go)
    {
        go.returning = go.destroyQueued = false;
        go.SetActive(false);
        go.transform.TakeOut();
        var template = go.pooled!.template;
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }
}
