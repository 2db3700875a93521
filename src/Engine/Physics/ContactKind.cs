/*
 * Names the three contact messages that ContactLog sends to components.
 */
namespace Quorvel.Engine;

internal enum ContactKind
{
    Began,
    Stayed,
    LeftTrigger,
}
