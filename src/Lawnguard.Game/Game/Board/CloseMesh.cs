using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// An overlay part that mirrors the animation of the object it belongs to: on a walker it plays, clip
/// by clip, the state named after the walker's current clip; on a plant the plant drives it itself.
/// Either way it keeps its own draw order non-negative.
/// </summary>
public sealed class CloseMesh : Component
{
    /// <summary>The object this overlay belongs to (set in the template).</summary>
    public Transform? targetCloseParent;

    public Animator? anim;
    public Animator? targetAnim;

    /// <summary>The clip the overlay last copied.</summary>
    public string cur状态 = "";

    /// <summary>Whether <see cref="targetCloseParent"/> is a walker.</summary>
    public bool isZomb;

    public SpriteRenderer? curSP;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        curSP = GetComponent<SpriteRenderer>();
        if (curSP is not null) curSP.enabled = true;
        if (targetCloseParent is null)
        {
            Log.Warn($"Overlay '{name}' has no object to follow; its template is broken");
            return;
        }
        isZomb = targetCloseParent.gameObject.GetComponent<Zombie>() is not null;
        targetAnim = targetCloseParent.gameObject.GetComponent<Animator>();
        var shadow = targetCloseParent.Find("Shadow")?.gameObject.GetComponent<SpriteRenderer>();
        if (shadow is null) Log.Warn($"Overlay '{name}' follows '{targetCloseParent.gameObject.name}', which has no \"Shadow\"; its template is broken");
        else shadow.enabled = true;
    }

    protected override void Update()
    {
        if (curSP is not null && curSP.sortingOrder < 0) curSP.sortingOrder = -curSP.sortingOrder;
        if (!isZomb || targetAnim is null) return;
        string clip = targetAnim.GetCurrentAnimatorStateInfo().clipName;
        if (clip == cur状态) return;
        cur状态 = clip;
        anim?.Play(clip);
    }
}
