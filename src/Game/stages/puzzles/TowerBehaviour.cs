using System;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A tower of the ball stage: every <see cref="fInterval"/> seconds it tries to launch a ball from its template
    /// at a random living host, but only while no ball is alive, so the towers of a stage keep one ball in flight.
    /// </summary>
    public class TowerBehaviour : TransformBehaviour
    {
        public const int Draws = 100;

        public GameObject m_sample;
        public float fInterval;
        [NonSerialized] public float fWait;
        // Whether m_sample was looked at, and whether it can make a ball.
        [NonSerialized] GameObject m_checked;
        [NonSerialized] bool m_sampleOk;
        [NonSerialized] bool m_toldNoSample;

        public override void Start() => fWait = fInterval;

        public override void Update()
        {
            if (fWait > 0f)
            {
                fWait -= Time.deltaTime;
                return;
            }
            Fire();
            fWait += fInterval;
        }

        Vector3 Position() => Transform().position;

        void Fire()
        {
            var stage = StageBehaviour.Get();
            if (stage == null || !(stage.IsPlay() || stage.IsFailed())) return;
            var hosts = HostBehaviour.GetHosts();
            if (hosts.Count < 1 || BallBehaviour.GetList().Count != 0) return;
            if (!SampleMakesBalls()) return;

            for (int i = 0; i < Draws; i++)
            {
                var host = hosts[CUtility.Random(0, hosts.Count - 1)];
                if (host == null || !host.IsLife(true)) continue;
                var copy = CUtility.Create(Position(), m_sample);
                var ball = copy != null ? copy.GetComponent<BallBehaviour>() : null;
                if (ball == null) continue;
                ball.Transform().LookAt(host.GetTargetPosition());
                ball.ON(host);
                return;
            }
        }

        /// <summary>A template without a ball on its root would leave a copy behind at every draw: it is refused once, with one line.</summary>
        bool SampleMakesBalls()
        {
            if (m_sample == null)
            {
                if (!m_toldNoSample) Log.Warning("Tower \"" + name + "\" has no ball template; it launches nothing", this);
                m_toldNoSample = true;
                return false;
            }
            if (ReferenceEquals(m_checked, m_sample)) return m_sampleOk;
            m_checked = m_sample;
            m_sampleOk = m_sample.GetComponent<BallBehaviour>() != null;
            if (!m_sampleOk)
                Log.Warning("Tower \"" + name + "\": template \"" + m_sample.name + "\" carries no ball; it launches nothing", this);
            return m_sampleOk;
        }
    }
}
