using System;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// Drives a host the player does not control: it walks from one random point to the next, one in each of four
    /// squares around the origin, and stops to turn, level, toward the current ball while it is within 3 units.
    /// It acts while the stage plays and after a failure; after a clear the host stands still.
    /// </summary>
    public class ComController : TransformBehaviour
    {
        public const float NearBall = 3f;
        public const string MoveParameter = "Move";

        [NonSerialized] public HostBehaviour m_host;
        [NonSerialized] public Vector3 vTarget;
        [NonSerialized] public float fWait;
        public float fTurn = 1f;
        [NonSerialized] bool m_toldNoHost;

        public override void OnCreate()
        {
            base.OnCreate();
            m_host = GetComponentInChildren<HostBehaviour>(false);
        }

        public HostBehaviour Host() => m_host;

        public Vector3 Position() => Transform().position;

        public override void Update()
        {
            var stage = StageBehaviour.Get();
            if (stage == null || !(stage.IsPlay() || stage.IsFailed())) return;

            var ball = BallBehaviour.Get();
            if (ball != null)
            {
                var at = ball.GetPosition();
                var own = Position();
                if (Vector3.Distance(own, at) < NearBall)
                {
                    var t = Transform();
                    var from = t.localRotation;
                    t.LookAt(new Vector3(at.x, own.y, at.z));
                    t.localRotation = Quaternion.Lerp(from, t.localRotation, Time.deltaTime * fTurn);
                    return;
                }
            }

            if (fWait > 0f)
            {
                fWait -= Time.deltaTime;
                Walk();
            }
            else NextTarget();
        }

        /// <summary>A new point to walk to, 5 to 10 from both axes, 1 to 3 seconds to walk, and a turn rate that eases after 5 s of play.</summary>
        public void NextTarget()
        {
            float x = CUtility.RandomSigned(5f, 10f);
            float z = CUtility.RandomSigned(5f, 10f);
            vTarget = new Vector3(x, 0f, z);
            fWait = CUtility.Random(1f, 3f);
            fTurn = 5f;
            var stage = StageBehaviour.Get();
            if (stage != null && stage.GetTime() >= 5f) fTurn = CUtility.Random(3f, 5f);
        }

        /// <summary>One step toward <see cref="vTarget"/> at the host's speed; on arrival the next target is picked at once.</summary>
        public void Walk()
        {
            if (m_host == null)
            {
                if (!m_toldNoHost) Log.Warning("Computer host \"" + name + "\" has no host below it; it does not walk", this);
                m_toldNoHost = true;
                return;
            }
            var t = Transform();
            float step = Time.deltaTime * m_host.fSpeed;
            var own = t.position;
            float distance = Vector3.Distance(own, vTarget);
            if (distance > step)
            {
                var toward = distance <= 1e-5f ? Vector3.zero : (vTarget - own) / distance;
                t.position = own + toward * step;
            }
            else
            {
                t.position = vTarget;
                NextTarget();
            }
            t.LookAt(vTarget, Vector3.up);
            var animator = m_host.Animator();
            if (animator != null) animator.Float(MoveParameter, 1f);
        }
    }
}
