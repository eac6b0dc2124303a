using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Clicks that a slow frame gathers together still plant where they were made.</summary>
public class SameFrameClickTests
{
    // Level 1: pick the pea shooter, start; from frame 1000 the card in the bank is at (143, 52) and
    // the box of column 0, row 2 at (424, 576).
    const string Start = """
        @210 click 190 675
        @240 click 520 1000
        """;

    public static TheoryData<string> Plays => new()
    {
        // A press and a release in one frame over the card, then in one frame over the box.
        "@1000 move 143 52\n@1001 press left\n@1001 release left\n@1010 move 424 576\n@1011 press left\n@1011 release left",
        // The pointer jumps from the card to row 2 and presses in that frame.
        "@1000 click 143 52\n@1010 move 424 576\n@1010 press left\n@1011 release left",
        // The same, with the pointer over row 0 a frame before.
        "@1000 click 143 52\n@1008 move 424 216\n@1010 move 424 576\n@1010 press left\n@1011 release left",
        // A whole click over row 2 and the pointer off to the card bar again, all in one frame.
        "@1000 click 143 52\n@1010 move 424 576\n@1010 press left\n@1010 release left\n@1010 move 143 52",
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_card_and_a_box_clicked_within_single_frames_plant_on_that_box(string play)
    {
        var script = InputScript.Parse(Start + "\n" + play);
        var host = new HeadlessHost(() => GameScene.Build(new GameLaunch(levelType: BoardType.Adventure, level: 1)), prefs: PreferenceStore.InMemory());

        for (int frame = 0; frame <= script.LastFrame + 5; frame++)
        {
            foreach (ScriptStep step in script.StepsAt(frame)) step.Apply(host.World.Input);
            host.Step();
        }

        GameObject planted = Assert.Single(GameAPP.board!.GetComponent<Board>()!.plantArray.OfType<GameObject>());
        var plant = planted.GetComponent<Plant>()!;
        Assert.Equal((PlantType.PeaShooter, 0, 2), (plant.thePlantType, plant.thePlantColumn, plant.thePlantRow));
    }
}
