using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A glowing ball that flies at one host at a time, turning smoothly toward it. Bounced off a host's shield it
    /// flies straight for a moment toward another living host before it homes in again; once its target is gone
    /// its particles stop and the ball goes two seconds later.
    /// </summary>
    public class BallBehaviour : TransformBehaviour
    {
        public const float CognitionTime = 0.35f;
        public const float BounceTime = 0.65f;
        public const int Draws = 100;
        public const float ReleaseDelay = 2f;

        public static BallBehaviour instance;
        static readonly List<BallBehaviour> balls = new();

        [NonSerialized] public HostBehaviour m_shooter;
        [NonSerialized] public HostBehaviour m_target;
        public float fSpeed = 1f;
        [NonSerialized] public float fBounce;
        [NonSerialized] public float fLerp;
        [NonSerialized] public float fStartTime;

        public static BallBehaviour Get() => instance;

        /// <summary>Every ball alive, in creation order; a released ball stays in it until its object goes.</summary>
        public static List<BallBehaviour> GetList() => balls;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            if (!balls.Contains(this)) balls.Add(this);
        }

        public override void Start()
        {
            TargetIndicator.ON(Transform());
            fStartTime = Time.time;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
            balls.Remove(this);
        }

        public HostBehaviour Target() => m_target;

        public HostBehaviour Shooter() => m_shooter;

        public Vector3 GetPosition() => Transform().position;

        public bool IsActive() => enabled;

        /// <summary>Whether the ball flies and has been in the scene long enough to be noticed.</summary>
        public bool IsCognition() => enabled && Time.time - fStartTime >= CognitionTime;

        public void ON(HostBehaviour host)
        {
            if (host == null) return;
            m_target = host;
            fLerp = 0f;
        }

        /// <summary>Sends the ball to a random living host other than <paramref name="host"/>; after 100 failed draws the target stays.</summary>
        public void Retarget(HostBehaviour host)
        {
            if (host == null) return;
            var hosts = HostBehaviour.GetHosts();
            if (hosts.Count == 0) return;
            for (int i = 0; i < Draws; i++)
            {
                var drawn = hosts[CUtility.Random(0, hosts.Count - 1)];
                if (ReferenceEquals(drawn, host) || drawn == null || !drawn.IsLife(true)) continue;
                ON(drawn);
                return;
            }
        }

        /// <summary>
        /// Bounces the ball off <paramref name="host"/>'s shield toward another living host when the stage has more
        /// than one host; the danger view closes in every case.
        /// </summary>
        public void Bounce(HostBehaviour host)
        {
            if (host == null) return;
            if (HostBehaviour.GetHosts().Count > 1)
            {
                var shield = host.Shield();
                if (shield == null)
                    Log.Warning("Ball \"" + name + "\": host \"" + host.name + "\" has no shield to bounce off; the ball keeps its heading and target", this);
                else
                {
                    m_shooter = host;
                    Transform().rotation = Quaternion.LookRotation(-shield.Transform().forward, Vector3.up);
                    fBounce = BounceTime;
                    Retarget(host);
                }
            }
            ViewDanger.OFF();
        }

        /// <summary>Ends the ball: its particles stop, it stops flying, and its object goes about 2 seconds later.</summary>
        public void Release()
        {
            foreach (var particles in GetComponentsInChildren<ParticleSystem>(false)) particles.Stop();
            _GameObject().AddComponent<DestroyBehaviour>().delay = ReleaseDelay;
            ViewDanger.OFF();
            enabled = false;
        }

        public override void Update()
        {
            if (m_target == null)
            {
                Release();
                return;
            }

            float dt = Time.deltaTime;
            if (fBounce > 0f)
            {
                fBounce -= dt;
                if (fBounce < 0f)
                {
                    m_target.OnDanger();
                    fBounce = 0f;
                }
            }
            else if (fLerp < 1f) fLerp = MathF.Min(fLerp + dt, 1f);

            var t = Transform();
            var from = t.rotation;
            t.LookAt(m_target.GetTargetPosition());
            t.rotation = Quaternion.Lerp(from, t.rotation, fLerp);
            t.position += t.forward * (fSpeed * dt);
        }

        internal static void ResetStatics()
        {
            instance = null;
            balls.Clear();
        }
    }
}
