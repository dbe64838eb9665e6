using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>Carries one bullet type's description on an object, for the designers to fill in.</summary>
    public class BulletStaticBehaviour : TransformBehaviour
    {
        public tagBulletStatic bulletstatic = new tagBulletStatic();
    }
}
