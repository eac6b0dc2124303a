using System.Collections;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// The award the last walker drops. Children: 0 the award itself, 1 shown once it is claimed, 2 the
/// light that grows in the burst. It falls in a short arc; clicked, it marks the level completed,
/// flies off and shrinks, bursts into light, and 3 s later progress is saved and the level is left.
/// </summary>
public sealed class PrizeMgr : Component
{
    /// <summary>Sideways speed of the drop, to the left.</summary>
    public float horizontalSpeed = 1.5f;

    /// <summary>Initial upward speed of the drop.</summary>
    public float verticalSpeed = 4f;

    /// <summary>Downward acceleration of the drop.</summary>
    public float gravity = 9.8f;

    /// <summary>Current drop velocity.</summary>
    public Vector2 velocity;

    /// <summary>Where the drop started.</summary>
    public Vector2 startPosition;

    /// <summary>The drop has ended.</summary>
    public bool isLand;

    /// <summary>The trophy look: the light takes its colour from child 0's sprite.</summary>
    public bool isTrophy;

    /// <summary>Where the award template is registered.</summary>
    public const string TrophyPath = "Board/Award/Trophy";

    /// <summary>
    /// Creates the award under the board, raised 1 above the walker's place <paramref name="at"/>. It
    /// must be reachable, so it is kept inside the middle 60 % of the view.
    /// </summary>
    public static void Drop(Transform board, Vector3 at)
    {
        var template = Resources.Load(TrophyPath);
        if (template is null) return;
        var award = Instantiate(template, board);
        award.transform.position = InReach(at + Vector3.UnitY);
    }

    private static Vector3 InReach(Vector3 at)
    {
        var camera = Camera.Main;
        if (camera is null) return at with { Z = 0 };
        var v = camera.WorldToViewportPoint(at);
        var p = camera.ViewportToWorldPoint(new Vector3(Math.Clamp(v.X, 0.2f, 0.8f), Math.Clamp(v.Y, 0.2f, 0.8f), v.Z));
        return p with { Z = 0 };
    }

    private static readonly Vector3 FlightScale = new(0.5f, 0.5f, 0.5f);
    private static readonly Vector3 BurstScale = new(400, 400, 400);

    // A claimed award ignores further clicks: a second flight would mark, save and leave twice.
    private bool claimed;

    /// <summary>Whether the award was clicked: the win is under way.</summary>
    public bool Claimed => claimed;

    /// <summary>The choosing panel's card this win unlocked (an index into its cards), or -1.</summary>
    public int unlockedCard = -1;

    protected override void Start()
    {
        GameSession.Current.award = this;
        startPosition = new Vector2(transform.position.X, transform.position.Y);
        velocity = new Vector2(-horizontalSpeed, verticalSpeed);
    }

    protected override void Update()
    {
        if (!isLand) Fall();
        // The pause menu lies over the lawn; a click on it must not claim the award behind it.
        if (Input.GetMouseButtonDown(0) && GameAPP.theGameStatus == GameStatus.Playing) Click();
    }

    private void Fall()
    {
        float dt = Time.deltaTime;
        velocity.Y -= gravity * dt;
        transform.position += new Vector3(velocity * dt, 0);
        if (transform.position.Y < startPosition.Y - 0.5f) isLand = true;
    }

    /// <summary>Claims the award if the pointer is on it.</summary>
    public void Click()
    {
        if (claimed || Camera.Main is not { } camera) return;
        var at = camera.ScreenToWorldPoint(Input.mousePosition);
        foreach (var hit in Physics2D.OverlapPointAll(new Vector2(at.X, at.Y)))
        {
            if (hit.gameObject != gameObject) continue;
            Claim();
            return;
        }
    }

    private void Claim()
    {
        claimed = true;
        var mouse = GameAPP.board?.GetComponent<Mouse>();
        if (mouse is not null) Destroy(mouse.theItemOnMouse);
        MarkCompleted();
        StartCoroutine(MoveAndScaleObject());
        GameAPP.ChangeMusic("Music/winmusic");
        transform.Find(AwardTemplate.Halo)?.gameObject.SetActive(true);
    }

    /// <summary>Marks the level completed and notes the seed card that this opened, if any.</summary>
    private void MarkCompleted()
    {
        var cards = SeedCardValues.Cards;
        var closed = Enumerable.Range(0, cards.Length).Where(i => !Card.IsOpen(cards[i].number)).ToList();
        var completed = GameAPP.theBoardType == BoardType.Challenge ? GameAPP.clgLevelCompleted : GameAPP.advLevelCompleted;
        if (GameAPP.theBoardType == BoardType.Custom) CustomLevels.MarkWon(LevelRules.Current);
        else if (GameAPP.theBoardLevel >= 0 && GameAPP.theBoardLevel < completed.Length) completed[GameAPP.theBoardLevel] = true;
        unlockedCard = closed.FirstOrDefault(i => Card.IsOpen(cards[i].number), -1);
    }

    /// <summary>Flies the award toward local (10, -3) while it shrinks to half size, then bursts.</summary>
    public IEnumerator MoveAndScaleObject()
    {
        var startPos = transform.localPosition;
        var startScale = transform.localScale;
        var target = new Vector3(10, -3, transform.position.Z);
        for (float t = 0; t < 1; t += Time.deltaTime * 0.8f)
        {
            transform.localPosition = Vector3.Lerp(startPos, target, Math.Clamp(t, 0f, 1f));
            transform.localScale = Vector3.Lerp(startScale, FlightScale, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        StartCoroutine(isTrophy ? LightOutT() : LightOut());
        GameAPP.PlaySound(SoundId.AwardFlight, 0.5f);
        ShowVictory();
        Invoke(nameof(GoBack), 3f);
    }

    /// <summary>The victory panel over the lawn until the level is left: the win and the card it unlocked.</summary>
    private void ShowVictory()
    {
        if (GameAPP.canvasUp is not { } up || Resources.Load(VictoryPanel.Path) is not { } template) return;
        Instantiate(template, up.transform).GetComponent<VictoryPanel>()?.Show(GameAPP.theBoardType, unlockedCard);
    }

    /// <summary>The light burst, fading the award's own sprite and the texts of its face.</summary>
    public IEnumerator LightOut()
    {
        var sprite = GetComponent<SpriteRenderer>();
        return Burst(sprite?.color ?? Color.white, colour =>
        {
            if (sprite is not null) sprite.color = colour;
            if (transform.Find(AwardTemplate.Cup) is not { } face) return;
            if (face.gameObject.GetComponent<Text>() is { } text) text.color = colour;
            if (face.childCount > 0 && face.GetChild(0).gameObject.GetComponent<Text>() is { } inner) inner.color = colour;
        });
    }

    /// <summary>The light burst, fading the cup.</summary>
    public IEnumerator LightOutT()
    {
        var sprite = transform.Find(AwardTemplate.Cup)?.gameObject.GetComponent<SpriteRenderer>();
        return Burst(sprite?.color ?? Color.white, colour =>
        {
            if (sprite is not null) sprite.color = colour;
        });
    }

    // The light grows toward 400 times while the colour fades at a quarter a second.
    private IEnumerator Burst(Color colour, Action<Color> write)
    {
        var initial = transform.localScale;
        var light = transform.Find(AwardTemplate.Light);
        for (float t = 0; t < 1; t += Time.deltaTime * 0.25f)
        {
            if (light is not null) light.localScale = Vector3.Lerp(initial, BurstScale, Math.Clamp(t, 0f, 1f));
            colour = colour with { a = colour.a - Time.deltaTime * 0.25f };
            write(colour);
            yield return null;
        }
    }

    /// <summary>Saves progress, ends the level and returns to the level menu.</summary>
    public void GoBack()
    {
        GameAPP.gameAPP?.GetComponent<SaveInfo>()?.SavePlayerData();
        var ui = GameAPP.board?.GetComponent<InitBoard>()?.theInGameUI;
        Destroy(GameAPP.board);
        if (GameAPP.canvasUp is { } up)
            for (int i = 0; i < up.transform.childCount; i++) Destroy(up.transform.GetChild(i).gameObject);
        Destroy(ui);
        UIMgr.EnterAdvantureMenu();
        SaveInfo.NoticeIfUnsaved();
    }
}
