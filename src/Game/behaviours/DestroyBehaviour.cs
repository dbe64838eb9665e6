using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Destroys its object after a delay, by default the length of its particle effect.</summary>
    public class DestroyBehaviour : Behaviour
    {
        public float delay;

        public override void OnCreate()
        {
            if (delay <= 0f) delay = ParticleDelay.Of(gameObject, delay);
        }

        public override void Update()
        {
            delay -= Time.deltaTime;
            if (delay <= 0f) CUtility.Destroy(gameObject);
        }
    }
}
