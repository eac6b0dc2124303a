using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// A button that opens one of the game's two web pages in the player's browser. While an address is
/// only a stand-in (the reserved example domains), the button stands greyed and a click says on
/// screen that the page does not exist yet; an address the system cannot open is also said on screen.
/// </summary>
public sealed class OpenUrl : ChannelButton
{
    /// <summary>The game's home page.</summary>
    public const string HomePage = "https://lawnguard.example.org/";

    /// <summary>Where players report problems and ideas.</summary>
    public const string FeedbackPage = "https://lawnguard.example.org/feedback";

    /// <summary>The short message a page button shows when it opens nothing.</summary>
    public const string NoPageMessagePath = "UI/NoPage";

    /// <summary>What a click on a page that does not exist yet says.</summary>
    public static string NoPageYetText => Texts.Get("url.no_page");

    /// <summary>What a click says when the system could not open the page.</summary>
    public static string CannotOpenText => Texts.Get("url.cannot_open");

    /// <summary>How a button without a page looks.</summary>
    public static readonly Color GreyedLook = new(0.6f, 0.6f, 0.6f, 0.75f);

    /// <summary>The game's home page.</summary>
    public string url;

    /// <summary>Where players report problems and ideas.</summary>
    public string url2;

    /// <summary>0 opens <see cref="url"/>, any other value <see cref="url2"/>.</summary>
    public int type;

    public OpenUrl()
    {
        url = HomePage;
        url2 = FeedbackPage;
    }

    /// <summary>False for a stand-in address on a reserved example domain, which no one can visit.</summary>
    public static bool HasPage(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return true;
        string host = uri.Host;
        return !ExampleDomains.Any(d => host == d || host.EndsWith("." + d, StringComparison.OrdinalIgnoreCase));
    }

    private static readonly string[] ExampleDomains = ["example.org", "example.com", "example.net"];

    private string Target => type != 0 ? url2 : url;

    protected override void Start()
    {
        if (!HasPage(Target) && image is not null) image.color = GreyedLook;
    }

    protected override void OnPointerEnter()
    {
        if (HasPage(Target)) base.OnPointerEnter();
    }

    protected override void OnPointerDown()
    {
        if (HasPage(Target)) base.OnPointerDown();
    }

    protected override void OnPointerClick()
    {
        if (HasPage(Target)) StartCoroutine(OpenNextFrame());
        else Say(NoPageYetText);
    }

    // A frame later, so the release has been drawn before the browser takes the focus.
    private IEnumerator OpenNextFrame()
    {
        yield return null;
        if (!Application.OpenURL(Target)) Say(CannotOpenText);
    }

    private static void Say(string words)
    {
        GameAPP.PlaySoundNotPause(SoundId.Refuse, 0.5f);
        var text = TimedMessage.Show(NoPageMessagePath)?.transform.FindDescendant("Text")?.gameObject.GetComponent<Text>();
        if (text is not null) text.text = words;
    }
}
