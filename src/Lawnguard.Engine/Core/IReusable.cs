namespace Lawnguard.Engine;

/// <summary>
/// A component of a pooled object (see <see cref="EngineObject.InstantiatePooled"/>) that puts its own
/// fields back as a fresh copy has them when the object is taken again. An object whose components
/// are all sprite renderers or reusable is pooled; any other is destroyed when given back.
/// </summary>
public interface IReusable
{
    void Reuse();
}
