/*
 * Declares an empty component type with no state or behaviour of its own.
 */
namespace Game.Core
{
    public class Unduplication : Behaviour { }
}
