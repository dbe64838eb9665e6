/*
 * The concrete type that PlayBehaviourBase stores in This.
 */
namespace Game.Core
{
    public class PlayBehaviour : PlayBehaviourBase { }
}
