using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Removes its text element after 3 s, or in tutorial mode once a pea-sunflower stands on the lawn.</summary>
public sealed class InGameText : Component
{
    /// <summary>Seconds shown.</summary>
    public float time;

    /// <summary>Tutorial mode: stays until the first pea-sunflower is made.</summary>
    public bool isTutor;

    /// <summary>The board loop whose plants are watched.</summary>
    public Board? board;

    protected override void Start() => board = GameAPP.board?.GetComponent<Board>();

    protected override void Update()
    {
        time += Time.deltaTime;
        if (!isTutor)
        {
            if (time <= 3f) return;
            time = 0;
            Destroy(gameObject);
        }
        else if (PeaSunFlowerStands()) Destroy(gameObject);
    }

    private bool PeaSunFlowerStands()
    {
        if (board is null) return false;
        foreach (var plant in board.plantArray)
        {
            if (plant == null) return false;
            if (plant.GetComponent<Plant>() is { thePlantType: PlantType.PeaSunFlower }) return true;
        }
        return false;
    }
}
