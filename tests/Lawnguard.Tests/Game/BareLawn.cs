using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

/// <summary>What the lawn fixtures share: the game's camera and a board object in play with its clock off.</summary>
internal static class BareLawn
{
    /// <summary>The main camera where the game puts it.</summary>
    public static void MainCamera()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.localPosition = GameScene.CameraPosition;
        camera.AddComponent<Lawnguard.Engine.Camera>().orthographicSize = Lawnguard.Engine.Camera.ScreenHeight / (2f * GameScene.PixelsPerUnit);
    }

    /// <summary>
    /// The board object "Background" with its loop switched off (no sky suns, no waves), the pointer,
    /// then the factories <paramref name="factories"/> adds; the status is set to playing.
    /// </summary>
    public static GameObject Board(Action<GameObject> factories)
    {
        var board = new GameObject("Background") { tag = "Background" };
        GameAPP.board = board;
        board.AddComponent<Lawnguard.Game.Board>().enabled = false;
        board.AddComponent<Mouse>();
        factories(board);
        GameAPP.theGameStatus = GameStatus.Playing;
        return board;
    }
}
