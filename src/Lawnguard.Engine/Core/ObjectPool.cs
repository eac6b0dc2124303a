using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Objects made from templates and given back for reuse, such as the splat of every hit. An idle one
/// is out of the scene: in no parent's children and not a root, so nothing finds it and the state
/// hash does not see it. One taken again is put back as fresh (its pose, colours and reusable
/// components), placed last under its parent, and starts again as a new one would.
/// </summary>
internal sealed class ObjectPool
{
    private readonly Dictionary<Template, Stack<GameObject>> idle = new();
    private readonly List<GameObject> returning = new();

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

    /// <summary>Takes the object out at the end of this frame, as a destroy would; one not made here is destroyed.</summary>
    public void Give(GameObject go)
    {
        if (go.isDestroyed || go.destroyQueued || returning.Contains(go)) return;
        if (go.pooled is null) EngineObject.Destroy(go);
        else returning.Add(go);
    }

    public void EndOfFrame()
    {
        foreach (var go in returning)
        {
            if (go.isDestroyed || go.destroyQueued) continue;
            go.SetActive(false);
            go.transform.TakeOut();
            var template = go.pooled!.template;
            if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<GameObject>();
            stack.Push(go);
        }
        returning.Clear();
    }
}
