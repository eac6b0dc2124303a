using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>Holds a screen's advert entries: it shows them only when adverts may be shown, and can hide all but two.</summary>
public sealed class AreaBan : Component
{
    private static readonly string[] KeptEntries = ["Lv1", "LV4"];

    protected override void OnEnable()
    {
        if (!ADSS.Ins.canShowAd()) return;
        foreach (var child in Children()) child.SetActive(true);
    }

    /// <summary>Hides every direct child except those named exactly "Lv1" and "LV4".</summary>
    public void 不显示()
    {
        Log.Info("不显示");
        foreach (var child in Children())
            if (!KeptEntries.Contains(child.name, StringComparer.Ordinal)) child.SetActive(false);
    }

    private IEnumerable<GameObject> Children() =>
        Enumerable.Range(0, transform.childCount).Select(i => transform.GetChild(i).gameObject).ToList();
}
