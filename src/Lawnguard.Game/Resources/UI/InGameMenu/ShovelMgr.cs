using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// The shovel or the glove in the card bank: recharges, and is picked by a press on it or by the number
/// key 1 (shovel) or 2 (glove). The glove must be recharged to be picked; its cover slides away as it recharges.
/// </summary>
public sealed class ShovelMgr : Component
{
    /// <summary>The tool is on the pointer, or about to be.</summary>
    public bool isPickUp;

    /// <summary>The tool's home place in the interface; its parent at creation unless the template sets it.</summary>
    public GameObject? defaultParent;

    /// <summary>This is the glove; otherwise the shovel.</summary>
    public bool isGlove;

    /// <summary>Recharge time.</summary>
    public float fullCD = 15f;

    /// <summary>Recharge time elapsed.</summary>
    public float CD;

    /// <summary>Recharged.</summary>
    public bool avaliable = true;

    /// <summary>The glove's recharge cover; it belongs to the glove's box, so it stays there while the glove is held.</summary>
    public RectTransform? r;

    protected override void Start() => defaultParent ??= transform.parent?.gameObject;

    protected override void Update()
    {
        if (isGlove && r != null)
        {
            r.anchoredPosition = new Vector2(0f, 5f * CD);
            // Risen all the way it would still shade the box's top edge.
            r.gameObject.SetActive(CD < fullCD);
        }
        Recharge();
        if (CanPick && (KeyPicks || PressedOnMe)) Pick();
    }

    private void Recharge()
    {
        if (CD < fullCD)
        {
            CD = Math.Min(CD + Time.deltaTime, fullCD);
            avaliable = false;
        }
        if (CD >= fullCD) avaliable = true;
    }

    private static Mouse? Pointer => GameAPP.board?.GetComponent<Mouse>();

    private bool CanPick => !isPickUp && (!isGlove || avaliable) && Pointer is { theItemOnMouse: null };

    private bool KeyPicks => Input.GetKeyDown(isGlove ? Key.Alpha2 : Key.Alpha1);

    private bool PressedOnMe
    {
        get
        {
            if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } view) return false;
            var p = view.ScreenToWorldPoint(Input.mousePosition);
            return Physics2D.OverlapPointAll(new Vector2(p.X, p.Y)).Any(c => c.gameObject == gameObject);
        }
    }

    private void Pick()
    {
        isPickUp = true;
        Invoke(nameof(PickUp), 0.02f);
    }

    /// <summary>Hands the tool to the pointer and lifts it above the interface; reached by name after the pick delay.</summary>
    public void PickUp()
    {
        if (Pointer is not { } mouse) return;
        if (isGlove) mouse.ClickOnGlove(gameObject);
        else mouse.ClickOnShovel(gameObject);
        // Something else reached the pointer during the pick delay: the tool stays home, free to pick again.
        if (mouse.theItemOnMouse != gameObject)
        {
            isPickUp = false;
            return;
        }
        if (GetComponent<BoxCollider2D>() is { } trigger) trigger.enabled = false;
        if (GameAPP.canvasUp is { } up) transform.SetParent(up.transform, true);
    }
}
