using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.CreateNewObject;

/// <summary>Lays one lawn mower per lane when a level starts.</summary>
public sealed class CreateMower : Component
{
    /// <summary>The mower template's resource path.</summary>
    public const string MowerPath = "Mower/lawn/LawnMower";

    /// <summary>One mower per lane entry; an entry of -1 leaves that lane without one.</summary>
    public void SetMower(int[] roadtype)
    {
        for (int r = 0; r < roadtype.Length; r++) SetMowerOnRoad(roadtype[r], r);
    }

    /// <summary>One mower on a lane, unless <paramref name="rowtype"/> is -1.</summary>
    public void SetMowerOnRoad(int rowtype, int row)
    {
        if (rowtype == -1 || Resources.Load(MowerPath) is not { } template) return;
        var mower = Instantiate(template);
        var behaviour = mower.AddComponent<Mower>();
        behaviour.theMowerRow = row;
        behaviour.theMowerType = rowtype;
        if (GetComponent<Board>() is { } board)
        {
            int slot = Array.FindIndex(board.mowerArray, m => m == null);
            if (slot >= 0) board.mowerArray[slot] = mower;
        }
        SetTransform(mower, row);
        SetLayer(mower, row);
    }

    /// <summary>Parks a mower left of the lawn at local x 3, ready to roll in.</summary>
    public void SetTransform(GameObject mower, int theRow)
    {
        mower.transform.position = new Vector3(-6.6f, 1.9f - 1.7f * theRow, 0f);
        mower.transform.SetParent(transform, true);
        mower.transform.localPosition = mower.transform.localPosition with { X = 3f, Z = 0f };
    }

    /// <summary>Puts the mower's parts on its lane's mower layer.</summary>
    public void SetLayer(GameObject mower, int theRow)
    {
        for (int i = 0; i < mower.transform.childCount; i++)
        {
            var child = mower.transform.GetChild(i).gameObject;
            if (child.name != "Shadow" && child.GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingLayerName = $"mower{theRow}";
        }
    }
}
