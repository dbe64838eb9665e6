namespace Game.Behaviours
{
    /// <summary>Spins its object about its own axes at <see cref="vRotation"/> degrees per second of game time.</summary>
    public class Rotation : TransformBehaviour
    {
        public Vector3 vRotation;

        public override void Update()
        {
            // The engine's order, z first, then x, then y; on the right, so about the object's own axes.
            Quaternion q = Quaternion.Euler(vRotation * Time.deltaTime);
            Transform().localRotation = Transform().localRotation * q;
        }
    }
}
