namespace Lawnguard.Engine;

/// <summary>
/// A sprite's own material values. "_Brightness" multiplies the colour (1 normal, 2.5 lit, up to 4
/// in a flash); "_Transparent" multiplies the opacity (1 opaque, 0 gone).
/// </summary>
public sealed class Material
{
    public const string Brightness = "_Brightness";
    public const string Transparent = "_Transparent";

    private Dictionary<string, float>? others;

    public float brightness { get; set; } = 1f;
    public float transparent { get; set; } = 1f;

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case Brightness: brightness = value; break;
            case Transparent: transparent = value; break;
            default: (others ??= new())[name] = value; break;
        }
    }
}
