using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The walker's death fade: material values written once per fixed physics step.</summary>
public static class SpriteSequences
{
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
