using Engine;
using Game.Behaviours;
using Game.Characters;
using Game.Stages.Puzzles;
using Game.Tests.Characters;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>A rival that counts the warnings of a ball coming at it.</summary>
    public class CountingHost : HostBehaviour
    {
        public int dangers;

        public override void OnDanger() => dangers++;
    }

    /// <summary>Ball worlds: a stage, bare counting hosts with a shield facing +z, balls made on demand and a ball template.</summary>
    public abstract class BallTest : HostTest
    {
        public const string TemplatePath = "Tests/Ball";

        /// <summary>A counting host at <paramref name="at"/> with a shield child unless <paramref name="shield"/> is false.</summary>
        protected static CountingHost Rival(string name, Vector3 at, bool shield = true)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            if (shield)
            {
                var s = new GameObject("Shield");
                s.transform.SetParent(go.transform, false);
                s.AddComponent<ShieldBehaviour>();
            }
            return go.AddComponent<CountingHost>();
        }

        /// <summary>A flying ball at <paramref name="at"/> aimed at <paramref name="target"/>; its start step runs on the next frame.</summary>
        protected static BallBehaviour Ball(Vector3 at, HostBehaviour target, float speed = 1f)
        {
            var go = new GameObject("Ball");
            go.transform.position = at;
            var ball = go.AddComponent<BallBehaviour>();
            ball.fSpeed = speed;
            if (target != null)
            {
                go.transform.LookAt(target.GetTargetPosition());
                ball.ON(target);
            }
            return ball;
        }

        /// <summary>Registers a dormant ball template, or one without a ball when <paramref name="withBall"/> is false.</summary>
        protected static GameObject Template(bool withBall = true)
        {
            Resources.Register(TemplatePath, () =>
            {
                var go = new GameObject("TemplateBall");
                if (withBall) go.AddComponent<BallBehaviour>().fSpeed = 0f;
                return go;
            });
            return Resources.Load<GameObject>(TemplatePath);
        }

        protected static TowerBehaviour Tower(Vector3 at, GameObject sample, float interval)
        {
            var go = new GameObject("Tower");
            go.transform.position = at;
            var tower = go.AddComponent<TowerBehaviour>();
            tower.m_sample = sample;
            tower.fInterval = interval;
            return tower;
        }
    }
}
