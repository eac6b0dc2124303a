using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The gift box: box, lid and bow on one holder at its foot. It opens once as it is set down: it
/// shakes harder and harder, squashes, and the lid and bow pop off as the clip ends and the gift comes out.
/// </summary>
public static class PresentTemplates
{
    private const string Art = "Plants/Present/";

    /// <summary>The opening's length; the gift comes at its end.</summary>
    public const float OpenTime = 1.5f;

    public static void Register() =>
        WallTemplates.RegisterPlants([(PlantType.Present, BuildPresent, Art + "icon")]);

    public static void BuildPresent(GameObject root)
    {
        PlantParts.Plant<Present>(root, PlantType.Present);
        PlantParts.Shadow(root, 1f);
        var gift = new GameObject("gift");
        gift.transform.SetParent(root.transform, false);
        PlantParts.Part(gift, "box", Art + "parts/box", 1);
        var lid = PlantParts.Part(gift, "lid", Art + "parts/lid", 2).transform.localPosition;
        var bow = PlantParts.Part(gift, "bow", Art + "parts/bow", 3).transform.localPosition;
        var open = new AnimationClip("open", OpenTime)
            .Rotation("gift", (0f, 0f), (0.15f, -3f), (0.3f, 3f), (0.45f, -5f), (0.6f, 5f), (0.75f, -7f), (0.9f, 7f), (1.0f, 0f))
            .Scale("gift", (0f, 1f, 1f), (0.95f, 1f, 1f), (1.05f, 1.12f, 0.88f), (1.2f, 0.95f, 1.08f), (OpenTime, 1f, 1f))
            .Position("gift/lid", (0f, lid.X, lid.Y), (1.05f, lid.X, lid.Y), (1.3f, lid.X + 0.15f, lid.Y + 0.7f), (OpenTime, lid.X + 0.35f, lid.Y + 1.1f))
            .Rotation("gift/lid", (0f, 0f), (1.05f, 0f), (OpenTime, -25f))
            .Position("gift/bow", (0f, bow.X, bow.Y), (1.05f, bow.X, bow.Y), (1.3f, bow.X - 0.1f, bow.Y + 0.8f), (OpenTime, bow.X - 0.3f, bow.Y + 1.2f))
            .Rotation("gift/bow", (0f, 0f), (1.05f, 0f), (OpenTime, 30f))
            .Event(OpenTime, nameof(Present.AnimEvent));
        root.AddComponent<Animator>().controller = new AnimatorController().Float("Speed", 1f)
            .State("open", open, speedParameter: "Speed");
    }
}
