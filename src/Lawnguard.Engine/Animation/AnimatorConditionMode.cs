/*
 * Picks the test a condition applies to its parameter's value and the parameter types it accepts.
 */
namespace Lawnguard.Engine;

internal enum AnimatorConditionMode
{
    Trigger,
    True,
    False,
    Greater,
    Less,
    Equals,
}
