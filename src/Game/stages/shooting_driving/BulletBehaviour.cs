using Game.Behaviours;

namespace Game.Stages.ShootingDriving
{
    /// <summary>Flies its object straight ahead at 1000 units per second until something else stops it.</summary>
    public class BulletBehaviour : TransformBehaviour
    {
        const float Speed = 1000f;

        public override void Update()
        {
            Transform t = Transform();
            t.position += t.forward * (Time.deltaTime * Speed);
        }
    }
}
