using Engine.Physics;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// The runner's controller: during play its object runs along its own forward direction and the pointer's
    /// horizontal travel steers it sideways, held within ±<see cref="fBreadth"/> of world x = 0. A touch with the
    /// stage's finish tells the finish.
    /// </summary>
    public class RunPlayerControllerBase : PlayerController
    {
        const float Steering = 0.065f;
        const float EditorSteering = 0.325f;
        const float EditorRun = 5f;

        public float fSpeed = 1f;
        public float fBreadth = 2.25f;
        // Kept with the scene data; the steering uses its own constant.
        public float fSide = 0.065f;
        [System.NonSerialized] protected internal Vector2 m_touchPoint;

        static bool EditorBoost() => CPlatform.IsEditor() && Input.GetKey(KeyCode.LeftControl);

        static bool Playing()
        {
            StageBehaviour stage = StageBehaviour.Get();
            return stage != null && stage.IsPlay();
        }

        public override void Update()
        {
            base.Update();
            Vector3 pointer = Input.mousePosition;
            if (Input.GetMouseButtonDown(0)) m_touchPoint = new Vector2(pointer.x, pointer.y);
            if (!Playing() || !Input.GetMouseButton(0)) return;
            if (m_touchPoint.x == pointer.x) return;
            float k = EditorBoost() ? EditorSteering : Steering;
            float s = (pointer.x - m_touchPoint.x) * Time.deltaTime * k * fSpeed * CScreen.Scale();
            Transform t = Transform();
            Vector3 p = t.position + t.right * s;
            p.x = Mathf.Clamp(p.x, -fBreadth, fBreadth);
            t.position = p;
            m_touchPoint = new Vector2(pointer.x, pointer.y);
        }

        public override void FixedUpdate()
        {
            if (!Playing()) return;
            float step = fSpeed * Time.fixedDeltaTime;
            if (EditorBoost()) step *= EditorRun;
            Transform t = Transform();
            t.position = t.position + t.forward * step;
        }

        public override void OnTriggerEnter(Collider other)
        {
            if (other == null || other.gameObject.layer != CLayer.Finish) return;
            FinishBehaviour finish = other.GetComponentInParent<FinishBehaviour>();
            if (finish != null) finish.ON();
        }
    }
}
