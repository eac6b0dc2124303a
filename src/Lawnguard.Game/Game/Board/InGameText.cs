using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// Removes its text element after 3 s, or in tutorial mode once a pea-sunflower stands on the lawn;
/// then the line that comes after it shows.
/// </summary>
public sealed class InGameText : Component
{
    /// <summary>Seconds shown.</summary>
    public float time;

    /// <summary>Tutorial mode: stays until the first pea-sunflower is made.</summary>
    public bool isTutor;

    /// <summary>The line shown in its place once it goes, if any.</summary>
    public GameObject? next;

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
            Go();
        }
        else if (PeaSunFlowerStands()) Go();
    }

    private void Go()
    {
        next?.SetActive(true);
        Destroy(gameObject);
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
