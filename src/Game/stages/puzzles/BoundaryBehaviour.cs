using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>Marks with its collider the part of the screen in which a stage's drags count.</summary>
    public class BoundaryBehaviour : TransformBehaviour
    {
        public static BoundaryBehaviour instance;

        Collider m_collider;

        public static BoundaryBehaviour Get() => instance;

        internal static void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            m_collider = GetComponentInChildren<Collider>(false);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        /// <summary>True when the main camera's ray through the screen point meets this boundary's collider.</summary>
        public bool Is(float x, float y)
        {
            if (m_collider == null) return false;
            CameraBehaviour camera = CCamera.Get();
            if (camera == null) return false;
            Ray ray = camera.GetRay(new Vector2(x, y));
            return m_collider.Raycast(ray, out RaycastHit _, camera.Distance());
        }
    }
}
