namespace Game.Behaviours
{
    /// <summary>Marks where a host's shield effect appears.</summary>
    public class ShieldBehaviour : TransformBehaviour
    {
        public Vector3 GetPosition() => Transform().position;
    }
}
