using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The walker's hit flash and death fade: material values written once per fixed physics step.</summary>
public static class SpriteSequences
{
    /// <summary>"_Brightness" 1, 2, 3, 4, then from 3.75 down by 0.25 to 1 (16 steps).</summary>
    public static IEnumerator FlashObject(SpriteRenderer sprite)
    {
        for (int i = 1; i <= 4; i++)
        {
            sprite.material.SetFloat(Material.Brightness, i);
            yield return WaitForFixedUpdate.Instance;
        }
        for (int i = 15; i >= 4; i--)
        {
            sprite.material.SetFloat(Material.Brightness, i * 0.25f);
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>"_Transparent" from 1 down by 0.2 a step while above -0.2, then 0.</summary>
    public static IEnumerator DecreaseTransparent(SpriteRenderer sprite)
    {
        for (double value = 1.0; value > -0.2; value -= 0.2)
        {
            sprite.material.SetFloat(Material.Transparent, (float)value);
            yield return WaitForFixedUpdate.Instance;
        }
        sprite.material.SetFloat(Material.Transparent, 0f);
    }
}
