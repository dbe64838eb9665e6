namespace Game.Behaviours
{
    /// <summary>Keeps its object's world rotation as it was at its start, whatever its parents do.</summary>
    public class RotateFixed : TransformBehaviour
    {
        Quaternion rotation;

        public override void Start() => rotation = Transform().rotation;

        public override void LateUpdate() => Transform().rotation = rotation;
    }
}
