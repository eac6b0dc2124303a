using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>A button that opens one of the game's two web pages in the player's browser.</summary>
public sealed class OpenUrl : ChannelButton
{
    /// <summary>The game's home page.</summary>
    public string url;

    /// <summary>Where players report problems and ideas.</summary>
    public string url2;

    /// <summary>0 opens <see cref="url"/>, any other value <see cref="url2"/>.</summary>
    public int type;

    public OpenUrl()
    {
        url = "https://lawnguard.example.org/";
        url2 = "https://lawnguard.example.org/feedback";
    }

    protected override void OnPointerClick() => StartCoroutine(OpenNextFrame());

    // A frame later, so the release has been drawn before the browser takes the focus.
    private IEnumerator OpenNextFrame()
    {
        yield return null;
        Application.OpenURL(type != 0 ? url2 : url);
    }
}
