using System;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A box that keeps one host out of play for a while: once given its host and a time it counts down and watches
    /// the other living hosts, and hands its host back when the time is over or another host within 5 units turns
    /// its back to the box. Its creation plays "Effects/TransEffect" where it stands.
    /// </summary>
    public class BoxBehaviour : TransformBehaviour
    {
        public const string EffectPath = "Effects/TransEffect";
        public const string TransTrigger = "Trans";
        public const float WatchDistance = 5f;
        public const float WatchDot = 0.65f;

        [NonSerialized] public HostBehaviour m_host;
        [NonSerialized] public float fWait;
        [NonSerialized] bool m_toldNoAnimator;

        /// <summary>Idle until <see cref="ON"/>; the effect plays each time the step runs.</summary>
        public override void OnCreate()
        {
            if (m_transform == null)
            {
                base.OnCreate();
                Activate(false);
            }
            CUtility.Create(Position(), EffectPath);
        }

        /// <summary>Gives the box its host; a time above 0 starts the countdown.</summary>
        public void ON(HostBehaviour host, float time)
        {
            if (host == null) return;
            if (m_transform == null) OnCreate();
            m_host = host;
            if (time <= 0f) return;
            fWait = time;
            Activate(true);
        }

        public override void Update()
        {
            if (fWait > 0f) fWait -= Time.deltaTime;
            else Release();
            Watch();
        }

        /// <summary>Releases the held host toward the first living host that stands near with its back to the box; nothing once the held host is gone.</summary>
        public virtual void Watch()
        {
            if (m_host == null) return;
            var box = Position();
            foreach (var host in HostBehaviour.GetHosts())
            {
                if (host == null || !host.IsLife(true) || ReferenceEquals(host, m_host)) continue;
                var at = host.GetPosition();
                var offset = at - box;
                float distance = offset.magnitude;
                if (distance >= WatchDistance) continue;
                var away = distance <= 1e-5f ? Vector3.zero : offset / distance;
                if (Vector3.Dot(host.Transform().forward, away) <= WatchDot) continue;

                var held = m_host.Transform();
                held.LookAt(new Vector3(at.x, held.position.y, at.z), Vector3.up);
                Release();
                return;
            }
        }

        /// <summary>Hands the host back with the game camera's heading and the "Trans" trigger, then removes the box at the end of the frame.</summary>
        public void Release()
        {
            var camera = GameCamera.Get();
            if (m_host != null && camera != null)
            {
                var held = m_host.Transform();
                var e = held.localEulerAngles;
                held.localEulerAngles = new Vector3(e.x, camera.Transform().localEulerAngles.y, e.z);
                var animator = m_host.Animator();
                if (animator != null) animator.Trigger(TransTrigger);
                else if (!m_toldNoAnimator)
                {
                    Log.Warning("Box \"" + name + "\": host \"" + m_host.name + "\" has no animator; it is released without \"" + TransTrigger + "\"", this);
                    m_toldNoAnimator = true;
                }
            }
            CUtility.Destroy(gameObject);
        }

        public void Activate(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public Vector3 Position() => Transform().position;
    }
}
