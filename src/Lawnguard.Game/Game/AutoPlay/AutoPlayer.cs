using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.AutoPlay;

/// <summary>
/// Plays the level by itself through the pointer, as a player would: picks the cards, starts, plants
/// what <see cref="AutoPlan"/> chooses, and clicks the award. It reads the lawn and the interface
/// but changes nothing except by input, and draws no random numbers, so a seeded run stays repeatable.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Frames between decisions, so the game has taken the last input before the next.</summary>
    private const int ThinkEvery = 6;

    /// <summary>A fusion that did not take (it is locked here) is not tried on that box again for this long.</summary>
    private const float RetryAfter = 20f;

    private AutoGesture gesture = new();
    private readonly Dictionary<(int type, int row, int column), float> failed = new();
    private (int type, int row, int column)? pending;
    private int idle;

    protected override void Update()
    {
        var input = World.Current.Input;
        if (!gesture.Done)
        {
            gesture.Feed(input);
            return;
        }
        if (++idle < ThinkEvery) return;
        idle = 0;
        Think();
    }

    private void Think()
    {
        switch (GameAPP.theGameStatus)
        {
            case GameStatus.ChoosingCards: ChooseCards(); break;
            case GameStatus.Playing: Play(); break;
        }
    }

    private void ChooseCards()
    {
        var cards = BankCards(selected: false).Where(c => StateDump.ClickPoint(c.gameObject) is not null).ToList();
        if (cards.Count > 0 && BankCards(selected: true).Count() < 14)
        {
            ClickOn(cards[0].gameObject);
            return;
        }
        var start = GameAPP.canvas?.GetComponentsInChildren<StartGameBtn>().FirstOrDefault();
        if (start is not null) ClickOn(start.gameObject);
    }

    private void Play()
    {
        if (GameAPP.board?.GetComponent<Board>() is not { } board || board.GetComponent<Mouse>() is not { } mouse) return;
        if (ClickOn(GameObject.FindObjectOfType<PrizeMgr>()?.gameObject)) return;
        if (mouse.theItemOnMouse != null)
        {
            HeldItemStuck();
            return;
        }
        pending = null;
        var lawn = AutoLawn.Read(board);
        var plan = AutoPlan.Next(lawn, type => Ready(board, type), board.theSun, board.theMaxWave, Tried);
        if (plan is { } p && ReadyCard(board, p.type) is { } card) Plant(card, p);
    }

    // A preview still on the pointer after its click means the drop was refused: remember the box and put it back.
    private void HeldItemStuck()
    {
        if (pending is { } p) failed[p] = Time.time;
        pending = null;
        var anywhere = Box(2, 2);
        gesture = new AutoGesture().Click(anywhere.X, anywhere.Y, button: 1);
    }

    private void Plant(CardUI card, (int type, int row, int column) plan)
    {
        if (StateDump.ClickPoint(card.gameObject) is not Vector2 at) return;
        var box = Box(plan.row, plan.column);
        pending = plan;
        // The card hands its plant over 0.02 s after the press; the box click waits for it.
        gesture = new AutoGesture().Click(at.X, at.Y).Wait(3).Click(box.X, box.Y).Wait(2);
    }

    private bool Tried(int type, int row, int column) =>
        failed.TryGetValue((type, row, column), out float when) && Time.time - when < RetryAfter;

    private static bool Ready(Board board, int type) => ReadyCard(board, type) is not null;

    private static CardUI? ReadyCard(Board board, int type) =>
        BankCards(selected: true).FirstOrDefault(c => c.theSeedType == type && c.isAvailable && board.theSun >= c.theSeedCost);

    private static IEnumerable<CardUI> BankCards(bool selected) =>
        GameAPP.canvas?.GetComponentsInChildren<CardUI>().Where(c => c.isSelected == selected) ?? [];

    private static Vector2 Box(int row, int column) => LawnGrid.BoxCentre(row, column);

    private bool ClickOn(GameObject? go)
    {
        if (StateDump.ClickPoint(go) is not Vector2 at) return false;
        gesture = new AutoGesture().Click(at.X, at.Y).Wait(2);
        return true;
    }
}
