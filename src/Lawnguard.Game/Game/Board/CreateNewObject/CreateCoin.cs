using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.CreateNewObject;

/// <summary>Makes sun pickups.</summary>
public sealed class CreateCoin : Component
{
    /// <summary>
    /// A pickup on a box (1 above its ground line), or at <paramref name="pos"/> when that is not zero.
    /// Motion 0 pops up and lands first; motion 1 flies to the counter at once. Null without a template.
    /// </summary>
    public GameObject? SetCoin(int theColumn, int theRow, int theCoinType, int theMoveType, Vector3 pos = default)
    {
        var mouse = GetComponent<Mouse>();
        var board = GetComponent<Board>();
        var template = theCoinType >= 0 && theCoinType < GameAPP.coinTemplates.Length ? GameAPP.coinTemplates[theCoinType] : null;
        if (template is null || mouse is null || board is null) return null;
        var box = new Vector3(mouse.GetBoxXFromColumn(theColumn), mouse.GetBoxYFromRow(theRow) + 1f, -0.1f);
        var coin = Instantiate(template);
        board.theTotalNumOfCoin++;
        coin.transform.SetParent(transform, false);
        coin.transform.position = pos.LengthSquared() >= 1e-10f ? pos : box;
        int slot = Array.FindIndex(board.coinArray, c => c == null);
        if (slot >= 0) board.coinArray[slot] = coin;
        var behaviour = coin.AddComponent<Coin>();
        behaviour.theCoinType = theCoinType;
        behaviour.theMoveType = theMoveType;
        int shift = 5 * Wrap(board.theTotalNumOfCoin);
        for (int i = 0; i < coin.transform.childCount; i++)
            if (coin.transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder += shift;
        return coin;
    }

    /// <summary>Counters past 1000 wrap, so later objects keep drawing over earlier ones within a bounded order.</summary>
    internal static int Wrap(int count) => count > 1000 ? count % 1000 : count;
}
