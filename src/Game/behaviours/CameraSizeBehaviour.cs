namespace Game.Behaviours
{
    /// <summary>Timed eased change of a camera's orthographic size; the projection mode is left alone.</summary>
    public class CameraSizeBehaviour : MotionBehaviour
    {
        Camera camera;
        float from;
        float to;

        public override void OnCreate()
        {
            base.OnCreate();
            camera = GetComponentInChildren<Camera>(false);
        }

        public void ON(float size, float duration, float power, float delay, EndAction end)
        {
            if (camera == null && m_transform == null) OnCreate();
            // Without a camera there is no size to read or write.
            if (camera == null) return;
            from = camera.orthographicSize;
            to = size;
            Begin(duration, power, delay, end);
        }

        protected override void Apply(float t)
        {
            if (camera == null) return;
            float k = ScaleBehaviour.Curve(t, power);
            camera.orthographicSize = from + k * (to - from);
        }
    }
}
