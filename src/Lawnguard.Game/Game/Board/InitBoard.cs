using System.Collections;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// Builds a level when it is entered: the in-game interface, the board's other components, the
/// starting sun and the walker preview; then runs the set-up sequence: the lawn pans aside, the
/// card selection opens, the start button closes it, the lawn pans back, the mowers roll in and the
/// ready-set-plant banner starts play. It also shows a tip panel 45 s after the start, once no
/// tutorial line is up; closed, the tip stays away for the rest of the level.
/// </summary>
public sealed class InitBoard : Component
{
    /// <summary>The level's in-game interface, under the main canvas; others reach its parts by child position.</summary>
    public GameObject? theInGameUI;

    /// <summary>The timed tip panel.</summary>
    public GameObject? ct;

    /// <summary>Where the in-game interface template is registered.</summary>
    public const string InGameUIPath = "UI/InGameMenu/InGameUIFHD";

    /// <summary>Where the ready-set-plant banner is registered.</summary>
    public const string ReadySetPlantPath = "Board/RSP/StartPlant";

    /// <summary>Where the tip panel is registered.</summary>
    public const string TipPath = "ui/CanvasTip";

    /// <summary>Where the board object stands while the level is set up; play happens at x = -10.</summary>
    public static readonly Vector3 SetUpPosition = new(-9, 5, 0);

    private const float PanSpeed = 5f;
    private const float PanelRise = 525f;
    private const float BankDrop = 79f;
    private const float SlideTime = 0.2f;
    private const float TipDelay = 45f;
    private const float TipRecheck = 1f;

    /// <summary>Challenge levels 3, 15 and 17: only the present card, 750 starting sun, two suns at a time.</summary>
    public static bool IsPresentLevel(int level) => ChallengeRules.PresentLevels.Contains(level);

    protected override void Awake()
    {
        Log.Debug("初始化创建选卡界面");
        InitSelectUI();
        var board = gameObject.AddComponent<Board>();
        board.theMaxWave = InitZombieList.theMaxWave;
        UniqueBoardSettings(board);
        gameObject.AddComponent<Mouse>();
        gameObject.AddComponent<CreatePlant>();
        gameObject.AddComponent<CreateBullet>();
        gameObject.AddComponent<CreateZombie>();
        gameObject.AddComponent<CreateCoin>();
        gameObject.AddComponent<CreateMower>();
        InitZombieFromList();
        transform.position = SetUpPosition;
        Invoke(nameof(StartMoveRight), 1f);
    }

    protected override void OnDestroy() => Destroy(ct);

    /// <summary>Creates the in-game interface under the main canvas.</summary>
    public void InitSelectUI()
    {
        var template = Resources.Load(InGameUIPath);
        var canvas = GameAPP.canvas;
        if (template is null || canvas == null) return;
        theInGameUI = Instantiate(template, canvas.transform);
    }

    /// <summary>The level's starting sun (750 on challenge levels 3, 15 and 17).</summary>
    public void UniqueBoardSettings(Board board) => board.theSun = LevelRules.Current.StartSun;

    /// <summary>Stands one idle walker of each of the level's walker types right of the lawn, lower ones in front.</summary>
    public void InitZombieFromList()
    {
        var types = InitZombieList.zombieTypeList;
        int n = types.Count(t => t != -1);
        var places = RandomVectorGenerator.GenerateRandomVectors(n, 9, 12, -5, 0, 1.2f);
        var factory = GetComponent<CreateZombie>();
        int k = 0;
        foreach (int type in types)
        {
            if (type == -1) continue;
            var walker = factory?.SetZombieWithIdle(type);
            var place = places[k++];
            if (walker == null) continue;
            walker.transform.position = new Vector3(place.X, place.Y, 0);
            RaiseDrawOrder(walker);
        }
    }

    // Walkers standing lower on the screen draw in front: every part is raised by minus the shadow's height x 1000.
    private static void RaiseDrawOrder(GameObject walker)
    {
        var shadow = walker.transform.Find("Shadow");
        if (shadow is null) return;
        int raise = -(int)(shadow.position.Y * 1000);
        foreach (var child in Children(walker.transform))
        {
            if (child.gameObject.tag == "other") continue;
            foreach (var part in Children(child))
            {
                Raise(part, raise);
                foreach (var inner in Children(part)) Raise(inner, raise);
            }
            Raise(child, raise);
        }
    }

    private static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }

    private static void Raise(Transform part, int by)
    {
        if (part.gameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder += by;
    }

    /// <summary>Pans the lawn aside to show the preview walkers.</summary>
    public void StartMoveRight() =>
        StartCoroutine(MoveObject(new Vector3(-15, transform.position.Y, transform.position.Z), PanSpeed, 0, gameObject));

    /// <summary>Pans the lawn back for play.</summary>
    public void StartMoveLeft() =>
        StartCoroutine(MoveObject(new Vector3(-10, transform.position.Y, transform.position.Z), PanSpeed, 1, gameObject));

    /// <summary>Opens the card selection: the first title goes, the bank drops in, the panel rises, the start button shows.</summary>
    public void ShowUI()
    {
        if (theInGameUI == null) return;
        UIChild(InGameUITemplate.LevelNameFirst)?.SetActive(false);
        if (UIChild(InGameUITemplate.SeedBank) is { } bank) StartCoroutine(MoveDirection(bank, BankDrop, 0));
        if (UIChild(InGameUITemplate.SelectCard) is { } panel)
        {
            panel.SetActive(true);
            StartCoroutine(MoveDirection(panel, PanelRise, 1));
        }
        UIChild(InGameUITemplate.StartButtonName)?.SetActive(true);
    }

    /// <summary>Closes the card selection and starts the level; the start button calls it.</summary>
    public void RemoveUI()
    {
        定时提示器初始化();
        GameAPP.theGameStatus = GameStatus.SettingUp;
        if (UIChild(InGameUITemplate.SelectCard) is { } panel) StartCoroutine(ClosePanel(panel));
        Invoke(nameof(StartMoveLeft), 0.5f);
        var seed = theInGameUI?.GetComponent<InGameUIMgr>()?.seed ?? [];
        foreach (var slot in seed)
        {
            if (slot == null || slot.transform.childCount == 0) continue;
            var card = slot.transform.GetChild(0);
            card.Find(InGameUITemplate.CardCover)?.gameObject.SetActive(true);
        }
        UIChild(InGameUITemplate.StartButtonName)?.SetActive(false);
        Invoke(nameof(SetCT), TipDelay);
    }

    // The panel goes out of sight once it has slid down, so its top edge does not peek over the lawn in play.
    private IEnumerator ClosePanel(GameObject panel)
    {
        yield return MoveDirection(panel, PanelRise, 0);
        panel.SetActive(false);
    }

    /// <summary>Shows the ready-set-plant banner, whose end starts play.</summary>
    public void ReadySetPlant()
    {
        var template = Resources.Load(ReadySetPlantPath);
        if (template is not null) Instantiate(template, transform);
        GameAPP.PlaySound(SoundId.Ready, 0.5f);
    }

    /// <summary>Every level opens the card selection.</summary>
    public bool CheckIfOptionalCard() => true;

    /// <summary>Quadratic ease in and out over 0..1.</summary>
    public static float EaseInOut(float t) => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    /// <summary>Creates the tip panel (hidden until its time) and wires its close button.</summary>
    public void 定时提示器初始化()
    {
        var template = Resources.Load(TipPath);
        if (template is null) return;
        Destroy(ct);
        ct = Instantiate(template);
        ct.SetActive(false);
        ct.transform.FindDescendant("Button")?.gameObject.GetComponent<Button>()?.onClick.AddListener(CloseandInvokeCT);
    }

    /// <summary>Shows the tip panel; while a tutorial line stands in its place it waits, as the two teach the same thing.</summary>
    public void SetCT()
    {
        if (GameObject.FindObjectOfType<InGameText>() is not null)
        {
            Invoke(nameof(SetCT), TipRecheck);
            return;
        }
        ct?.SetActive(true);
        ADSS.Ins.ShowCustomAd();
    }

    /// <summary>Hides the tip panel for the rest of the level: the player has read it.</summary>
    public void CloseandInvokeCT() => ct?.SetActive(false);

    /// <summary>Moves <paramref name="obj"/> to <paramref name="endPos"/> with easing; direction 0 pans out, 1 back.</summary>
    public IEnumerator MoveObject(Vector3 endPos, float speed, int direction, GameObject obj)
    {
        var start = obj.transform.position;
        float moveTime = Vector3.Distance(start, endPos) / speed;
        var (first, second) = TitleTexts();
        var firstColor = first?.color ?? Color.white;
        var secondColor = second?.color ?? Color.white;
        for (float elapsed = 0; elapsed < moveTime; elapsed += Time.deltaTime)
        {
            obj.transform.position = start + (endPos - start) * Math.Clamp(EaseInOut(elapsed / moveTime), 0f, 1f);
            if (direction == 0) FadeTitles(first, second, ref firstColor, ref secondColor);
            yield return null;
        }
        if (direction == 1) AfterPanBack();
        else
        {
            Log.Debug("进入选卡阶段");
            GameAPP.theGameStatus = GameStatus.ChoosingCards;
            ShowUI();
        }
        obj.transform.position = endPos;
    }

    private (Text? first, Text? second) TitleTexts()
    {
        var title = UIChild(InGameUITemplate.LevelNameFirst)?.transform;
        if (title is null) return (null, null);
        return (title.gameObject.GetComponent<Text>(), title.Find(InGameUITemplate.TitleText)?.gameObject.GetComponent<Text>());
    }

    private static void FadeTitles(Text? first, Text? second, ref Color firstColor, ref Color secondColor)
    {
        float dt = Time.deltaTime;
        if (firstColor.a > 0)
        {
            secondColor = secondColor with { a = Math.Max(0f, secondColor.a - dt) };
            firstColor = firstColor with { a = Math.Max(0f, firstColor.a - dt) };
        }
        if (first is not null) first.color = firstColor;
        if (second is not null) second.color = secondColor;
    }

    private void AfterPanBack()
    {
        Log.Debug("向左移动完毕");
        StartCoroutine(DecreaseVolume());
        var board = GetComponent<Board>();
        if (board is null) return;
        GetComponent<CreateMower>()?.SetMower(board.roadType);
        foreach (var mower in board.mowerArray)
            if (mower != null) StartCoroutine(MoveMowers(mower));
        Invoke(nameof(ReadySetPlant), 0.5f);
    }

    /// <summary>Slides an interface element <paramref name="distance"/> up (direction 1) or down (0) over 0.2 s.</summary>
    public IEnumerator MoveDirection(GameObject obj, float distance, int direction)
    {
        var rect = obj.rectTransform;
        if (rect is null) yield break;
        var start = rect.anchoredPosition;
        var target = start + new Vector2(0, direction == 1 ? distance : -distance);
        for (float elapsed = 0; elapsed < SlideTime; elapsed += Time.deltaTime)
        {
            if (rect.gameObject == null) yield break;
            rect.anchoredPosition = Vector2.Lerp(start, target, elapsed / SlideTime);
            yield return null;
        }
        rect.anchoredPosition = target;
    }

    /// <summary>Fades the menu music out; nothing in the level raises it again.</summary>
    public IEnumerator DecreaseVolume()
    {
        while (GameAPP.au is { } music && music.volume > 0)
        {
            music.volume -= Time.deltaTime;
            yield return null;
        }
    }

    /// <summary>Rolls a mower in from where the factory parked it to local x 4.</summary>
    public IEnumerator MoveMowers(GameObject mower)
    {
        while (mower != null && mower.transform.localPosition.X < 4)
        {
            var p = mower.transform.localPosition;
            mower.transform.localPosition = new Vector3(p.X + 3 * Time.deltaTime, p.Y, p.Z);
            yield return null;
        }
        if (mower == null) yield break;
        mower.transform.localPosition = new Vector3(4, mower.transform.localPosition.Y, 0);
    }

    /// <summary>A child of the in-game interface by its name, or none while the interface is gone.</summary>
    public GameObject? UIChild(string name) => theInGameUI == null ? null : theInGameUI.transform.Find(name)?.gameObject;
}
