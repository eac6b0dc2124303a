using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>The privacy-policy button: a click on its object's button shows the scene's policy panel.</summary>
public sealed class AddPol : Component
{
    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(ShowPolicy);

    private static void ShowPolicy()
    {
        var panel = GameObject.FindObjectOfType<InputMgr>()?.pol;
        if (panel is null)
        {
            Log.Warn("There is no privacy policy panel to show here.");
            return;
        }
        panel.SetActive(true);
    }
}
