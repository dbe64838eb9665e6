namespace Game.Behaviours
{
    /// <summary>Sets its object's active state once, at a chosen moment of its first frame, then removes itself.</summary>
    public class EnableBehaviour : Behaviour
    {
        public EnableTiming OnStart = EnableTiming.NOTHING;
        public bool Enabled;

        public override void OnCreate()
        {
            if (enabled && (OnStart == EnableTiming.NOTHING || OnStart == EnableTiming.AWAKE)) Act();
        }

        public override void Start()
        {
            if (OnStart == EnableTiming.START) Act();
        }

        public override void Update()
        {
            if (OnStart == EnableTiming.UPDATE) Act();
        }

        // Limits START and UPDATE to the first frame in which the component is on.
        public override void LateUpdate()
        {
            if (enabled) enabled = false;
        }

        public void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }

        void Act()
        {
            OnStart = EnableTiming.END;
            gameObject.SetActive(Enabled);
            Destroy(this);
        }
    }
}
