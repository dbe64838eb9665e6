namespace Game.Characters
{
    /// <summary>A leg handle's action: it follows and drops to the floor every frame; dragging the leg tilts the figure backward.</summary>
    public class LegJointAction : JointAction
    {
        const float TiltDegreesPerSecond = 40f;

        public override void Update()
        {
            if (m_humanoid == null) return;
            Follow();
            Drop();
        }

        public override bool OnMove()
        {
            if (!base.OnMove()) return false;
            Transform figure = m_humanoid.Transform();
            Vector3 e = figure.localEulerAngles;
            figure.localEulerAngles = new Vector3(e.x - TiltDegreesPerSecond * Time.deltaTime, e.y, e.z);
            return true;
        }
    }
}
