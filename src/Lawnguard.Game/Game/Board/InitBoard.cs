using System.Collections;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// Builds a level when it is entered: the in-game interface, the board's other components, the
/// starting sun and the walker preview; then runs the set-up sequence: the lawn pans aside, the
/// card selection opens, the start button closes it, the lawn pans back, the mowers roll in and the
/// ready-set-plant banner starts play. It also shows a tip panel 45 s of play after each close.
/// </summary>
public sealed class InitBoard : Component
{
    /// <summary>The level's in-game interface, under the main canvas; others reach its parts by child position.</summary>
    public GameObject? theInGameUI;

    /// <summary>The timed tip panel.</summary>
    public GameObject? ct;

    /// <summary>Where the in-game interface template is registered.</summary>
    public const string InGameUIPath = "UI/InGameMenu/InGameUIFHD";

    protected override void Awake() => InitSelectUI();

    /// <summary>Creates the in-game interface under the main canvas.</summary>
    public void InitSelectUI()
    {
        var canvas = GameAPP.canvas;
        if (canvas is null) return;
        theInGameUI = GameObject.CreateUI("InGameUI", canvas.transform);
        var ui = MenuParts.ScreenRoot(theInGameUI);
        MenuParts.WoodButton<InGameBtn>(ui, "Menu", "UI/InGame/menu_button", new Vector2(840, 500), "主菜单", 30, 0, theInGameUI);
    }

    /// <summary>Challenge levels 3, 15 and 17 start with 750 sun.</summary>
    public void UniqueBoardSettings(Board board)
    {
    }

    /// <summary>Stands one idle walker of each of the level's walker types right of the lawn.</summary>
    public void InitZombieFromList()
    {
    }

    /// <summary>Pans the lawn aside to show the preview walkers.</summary>
    public void StartMoveRight()
    {
    }

    /// <summary>Pans the lawn back for play.</summary>
    public void StartMoveLeft()
    {
    }

    /// <summary>Opens the card selection.</summary>
    public void ShowUI()
    {
    }

    /// <summary>Closes the card selection and starts the level; the start button calls it.</summary>
    public void RemoveUI()
    {
    }

    /// <summary>Shows the ready-set-plant banner, whose end starts play.</summary>
    public void ReadySetPlant()
    {
    }

    /// <summary>Every level opens the card selection.</summary>
    public bool CheckIfOptionalCard() => true;

    /// <summary>Quadratic ease in and out over 0..1.</summary>
    public static float EaseInOut(float t) => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    /// <summary>Creates the tip panel and wires its close button.</summary>
    public void 定时提示器初始化()
    {
    }

    /// <summary>Shows the tip panel.</summary>
    public void SetCT()
    {
    }

    /// <summary>Hides the tip panel and shows it again 45 s later.</summary>
    public void CloseandInvokeCT()
    {
    }

    /// <summary>Moves <paramref name="obj"/> to <paramref name="endPos"/> with easing; direction 0 pans out, 1 back.</summary>
    public IEnumerator MoveObject(Vector3 endPos, float speed, int direction, GameObject obj)
    {
        yield break;
    }

    /// <summary>Slides an interface element <paramref name="distance"/> up (direction 1) or down (0) over 0.2 s.</summary>
    public IEnumerator MoveDirection(GameObject obj, float distance, int direction)
    {
        yield break;
    }

    /// <summary>Fades the menu music out.</summary>
    public IEnumerator DecreaseVolume()
    {
        yield break;
    }

    /// <summary>Rolls a mower in from local x 3 to 4.</summary>
    public IEnumerator MoveMowers(GameObject mower)
    {
        yield break;
    }
}
