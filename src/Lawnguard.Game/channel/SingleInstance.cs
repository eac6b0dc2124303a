using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// A component of which the scenes hold one: <see cref="Ins"/> finds it, or creates an object named
/// after the class to carry it. The carrier is a root object, and loading a screen removes no root,
/// so it stays across screen changes.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>, new()
{
    /// <summary>The instance in the scene, created on first use when there is none.</summary>
    public static T Ins => GameObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
}
