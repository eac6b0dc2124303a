using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>Locks an adventure level button until the level before it is completed.</summary>
public sealed class CheckAdv : Component
{
    public int theLevel;

    protected override void Start()
    {
        if (theLevel < 2) return;
        if (GameAPP.developerMode || IsCompleted(theLevel - 1)) return;
        var picture = transform.Find("Image")?.gameObject.GetComponent<Image>();
        if (picture is not null) picture.color = new Color(0, 0, 0, 1);
        var label = transform.FindDescendant("Name")?.gameObject.GetComponent<Text>();
        if (label is not null) label.text = Texts.Get("list.locked");
        // The tile still takes clicks, so a press on it can say which level opens it.
        if (GetComponent<Advanture_Btn>() is { } button) button.lockedBy = theLevel - 1;
    }

    /// <summary>
    /// A level outside the array counts as not completed, so its successor locks.
    /// </summary>
    private static bool IsCompleted(int level) =>
        level >= 0 && level < GameAPP.advLevelCompleted.Length && GameAPP.advLevelCompleted[level];
}
