/*
 * Types a parameter slot; values are all stored as doubles, so mismatched access is caught by this
 * tag.
 */
namespace Lawnguard.Engine;

internal enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
