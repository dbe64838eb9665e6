using Game.Behaviours;

namespace Game.Stages.ShootingDriving
{
    /// <summary>Marks the launcher's firing point: its position, and its forward axis as the firing direction.</summary>
    public class MuzzleBehaviour : TransformBehaviour
    {
        public Vector3 GetPosition() => Transform().position;
    }
}
