using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Switches its object off after a delay, by default the length of its particle effect.</summary>
    public class InactiveBehaviour : Behaviour
    {
        public float delay;

        public override void OnCreate()
        {
            if (delay <= 0f) delay = ParticleDelay.Of(gameObject, delay);
        }

        public override void Update()
        {
            delay -= Time.deltaTime;
            if (delay <= 0f) CUtility.Inactive(gameObject);
        }
    }
}
