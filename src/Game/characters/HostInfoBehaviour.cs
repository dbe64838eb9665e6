namespace Game.Characters
{
    /// <summary>The info panel of a rival host; a life bar it shows stays shown.</summary>
    public class HostInfoBehaviour : HostInfoBehaviourBase
    {
        public override void Update() { }
    }
}
