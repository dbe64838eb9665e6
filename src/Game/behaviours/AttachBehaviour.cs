namespace Game.Behaviours
{
    /// <summary>Follows a target at the offset the two had in the component's first frame.</summary>
    public class AttachBehaviour : TransformBehaviour
    {
        public Transform target;
        protected Vector3 offset;

        public override void Start()
        {
            if (target != null) offset = Transform().position - target.position;
        }

        public override void LateUpdate()
        {
            if (target != null) Transform().localPosition = target.localPosition + offset;
        }
    }
}
