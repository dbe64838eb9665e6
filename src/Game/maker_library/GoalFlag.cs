using System.Collections.Generic;
using Engine.Physics;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A structure of rigid blocks and pillars that bursts apart under an explosion push when touched and can be
    /// put back together with <see cref="Init"/>. It keeps whatever physics state the scene gave it until then.
    /// </summary>
    public class GoalFlag : Behaviour
    {
        const float ExplosionForce = 200f;
        const float ExplosionRadius = 50f;
        static readonly Vector3 ExplosionOffset = new Vector3(0f, 0f, -1f);

        public Transform blockParent;
        public List<Rigidbody> pillars = new();

        List<Rigidbody> blocks = new();
        readonly List<Vector3> blockInitPositions = new();
        readonly List<Vector3> pillarInitPositions = new();

        internal IReadOnlyList<Rigidbody> Blocks => blocks;

        public override void OnCreate()
        {
            if (blockParent == null)
            {
                Log.Warning("GoalFlag: \"" + name + "\" has no block parent; only its pillars take part.", this);
                blocks = new List<Rigidbody>();
            }
            else blocks = new List<Rigidbody>(blockParent.GetComponentsInChildren<Rigidbody>());
            pillars ??= new List<Rigidbody>();
            blockInitPositions.Clear();
            foreach (var block in blocks) blockInitPositions.Add(block.transform.localPosition);
            pillarInitPositions.Clear();
            foreach (var pillar in pillars) pillarInitPositions.Add(pillar != null ? pillar.transform.localPosition : Vector3.zero);
        }

        /// <summary>Puts every block, then every pillar, back where it stood at creation, straight and held still.</summary>
        public void Init()
        {
            for (int i = 0; i < blocks.Count; i++) Restore(blocks[i], blockInitPositions[i]);
            for (int i = 0; i < pillars.Count && i < pillarInitPositions.Count; i++) Restore(pillars[i], pillarInitPositions[i]);
        }

        /// <summary>Frees every block, then every pillar, and pushes it away from a point one unit behind the flag.</summary>
        public void Touch()
        {
            Vector3 center = transform.position + ExplosionOffset;
            foreach (var block in blocks) Burst(block, center);
            foreach (var pillar in pillars) Burst(pillar, center);
        }

        static void Restore(Rigidbody body, Vector3 localPosition)
        {
            if (body == null) return;
            body.isKinematic = true;
            body.transform.localPosition = localPosition;
            body.transform.localRotation = Quaternion.identity;
        }

        static void Burst(Rigidbody body, Vector3 center)
        {
            if (body == null) return;
            body.isKinematic = false;
            body.AddExplosionForce(ExplosionForce, center, ExplosionRadius, 0f, ForceMode.Force);
        }
    }
}
