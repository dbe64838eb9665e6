namespace Game.Characters
{
    /// <summary>
    /// The head handle's action: it follows while the figure stands, otherwise drops and keeps 3 units from the
    /// figure; dragging a lifted head turns the fallen figure toward a fixed upright heading.
    /// </summary>
    public class HeadJointAction : JointAction
    {
        const float PushAwayDistance = 3f;
        const float PushAwaySpeed = 10f;
        const float TurnRate = 5f;

        static readonly Quaternion Heading = Quaternion.Euler(0f, 90f, 0f);

        public override void Update()
        {
            if (m_humanoid == null) return;
            if (m_humanoid.IsSelfStand()) Follow();
            else Drop();
            if (m_humanoid.IsSelfStand()) return;
            Vector3 d = Position - m_humanoid.GetPosition();
            float length = d.magnitude;
            if (!(length < PushAwayDistance)) return;
            Vector3 u = length > 0.00001f ? d / length : Vector3.zero;
            Transform().position = Position + u * (Time.deltaTime * PushAwaySpeed);
        }

        public override bool OnMove()
        {
            if (!base.OnMove()) return false;
            if (m_humanoid.IsSelfStand()) return true;
            // A handle with no joint gives nothing to compare with: the turn is skipped.
            JointBehaviour joint = m_helper != null ? m_helper.Target() : null;
            if (joint == null) return true;
            if (joint.GetPosition().y < Position.y)
            {
                Transform figure = m_humanoid.Transform();
                figure.localRotation = Quaternion.Lerp(figure.localRotation, Heading, Time.deltaTime * TurnRate);
            }
            return true;
        }
    }
}
