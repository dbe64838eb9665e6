namespace Game.Characters
{
    /// <summary>The info panel of the player: "YOU" under the device's flag, as its host is the player.</summary>
    public abstract class PlayerInfoBehaviourBase : HostInfoBehaviour
    {
    }
}
